/*
 * Gives the computer's pieces their ids and turns their creation and merging into direct calls on
 * the showBoxModel. SetPombix takes a new id each time; in a merge, BeforeMerge announces the
 * absorbed piece's removal and OnAfterMerge the result. A merge that makes the highest level ends
 * the battle as the player's loss.
 */
namespace Game;

/// <summary>The computer's piece: unseen and silent, it reports straight to the opponent's side.</summary>
public sealed class Pombix_AI : BattlePiece
{
    public Pombix_AI() => isAutoLoadSkin = isAutoPlayParticle = isAutoPlaySound = false;

    /// <summary>The last id handed out in this battle.</summary>
    public static int PxCount { get; set; }

    public Body body => rigibody;

    private static ShowBoxModelServerData Computer => Network.otherBoxModelData;

    public static void ReSetCount() => PxCount = 0;

    public override void SetPombix(int level, bool isNew)
    {
        // The id must be set before Describe, which copies it into the record.
        id = ++PxCount;
        if (!isNew)
            Computer.showBoxModel?.OnPombixGenerate(Describe(level), false);
        base.SetPombix(level, isNew);
    }

    protected override void BeforeMerge(Pombix other)
    {
        base.BeforeMerge(other);
        Computer.showBoxModel?.OnPombixDestroy(AbsorbedId);
    }

    protected override void OnAfterMerge(Pombix other, Pombix? newPiece)
    {
        base.OnAfterMerge(other, newPiece);
        // A merge that leaves no new piece earns no time and cannot win. The call below carries
        // the new total, not the bonus: 20 with a bonus of 3 sends 23.
        var bonus = newPiece is null ? 0 : ConfigController.Instance.GetOnlineMergeTime(newPiece.cur_level);
        Computer.showBoxModel?.OnPombixMerge(AbsorbedId, IdStr, Computer.mergeTime + bonus);
        if (newPiece?.cur_level == GlobalDataManager.Instance.maxLevel)
            BattleEnd.Report(isLocalWin: false, GameWinType.MergePombix);
    }
}
