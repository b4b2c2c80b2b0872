namespace PlayerSaveManager;

/// <summary>The unfinished single game.</summary>
public sealed class PlayerSave_LevelData
{
    // In metres, far beyond the screen. Much larger positions overflow in the physics.
    private const float FarthestPosition = 1000;

    public int lastScore;
    public int nowPombixLevel = 1;
    public int nextPombixLevel = 1;

    /// <summary>The pieces on the board; none means that no game is saved.</summary>
    public List<FruitData> fruitDatas = [];

    /// <summary>In local time.</summary>
    public DateTime lastGameStartTime;

    public int lastGameMergeCount;

    // The held and next levels are left to the dropper, which draws bad ones anew.
    internal void Repair()
    {
        lastScore = Math.Max(lastScore, 0);
        fruitDatas = SavedList.WithoutNulls(fruitDatas).FindAll(piece =>
            IsLevel(piece.fruitLevel) && Math.Max(Math.Abs(piece.posx), Math.Abs(piece.posy)) <= FarthestPosition);
    }

    private static bool IsLevel(int level) =>
        ConfigController.Instance.pombixSizeConfig.pombixSizeDic.ContainsKey(level);
}
