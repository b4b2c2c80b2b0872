namespace Game;

/// <summary>The player's piece in a battle: it reports its merges, and earns seconds with them.</summary>
public sealed class PombixOnline : BattlePiece
{
    /// <summary>The last id handed out in this battle.</summary>
    public static int PxCount { get; set; }

    public override void SetPombix(int level, bool isNew)
    {
        id = ++PxCount;

        // A held piece is announced when it is dropped.
        if (!isNew)
            Network.pXEvent.PombixGenerate?.Invoke(Describe(level), false);
        base.SetPombix(level, isNew);
    }

    protected override void BeforeMerge(Pombix other)
    {
        base.BeforeMerge(other);
        Network.pXEvent.PombixDestroy?.Invoke(AbsorbedId);
    }

    protected override void OnAfterMerge(Pombix other, Pombix? newPiece)
    {
        base.OnAfterMerge(other, newPiece);
        if (newPiece is not null)
            Network.AddMergeTimeByLevel(newPiece.cur_level);
        Network.pXEvent.PombixMerge?.Invoke(AbsorbedId, IdStr, Network.GetMergeTime());
        if (newPiece is null)
            return;

        // A merge that was under way when play ended still completes, but it is too late to win with.
        if (newPiece.cur_level == GlobalDataManager.Instance.maxLevel && GameMediation.m_GameState == GameState.playing)
            ClaimWin();
        if (newPiece.cur_level >= GameMediation.bigLevel)
            FlyToOwnBar(newPiece.Transform.Position);
    }

    private static void ClaimWin()
    {
        Network.mergePXTime = Network.GameTime();
        BattleEnd.Report(isLocalWin: true, GameWinType.MergePombix);
        PombixEvent.Player_pvp_Pombix_Time(Network.mergePXTime);
    }

    private void FlyToOwnBar(Vector2 start)
    {
        var bend = (Transform.AnchoredPosition.X > 0 ? Vector3.UnitZ : -Vector3.UnitZ) * Utils.GetRandom(0.9f, 1.1f);
        UIManager.Instance.GetWindow<Panel_MainGameOnline>()?.OwnBar
            .ReceiveFlight(start, bend, 0.7f, OnlineTimeBar.OwnLinger);
    }
}
