namespace PlayerSaveManager;

/// <summary>Keeps the unfinished single game until it is resumed.</summary>
public sealed class PlayerSave_LevelManager : UnitySingleton<PlayerSave_LevelManager>
{
    internal const string Key = "playerSave_LevelData";

    private readonly SaveRecord<PlayerSave_LevelData> _record = new(Key, record => record.Repair());

    public PlayerSave_LevelData data { get => _record.Value; set => _record.Value = value; }

    // A full board's record, with room to spare: some 80 pieces of about 90 bytes each.
    private const int LongestRecord = 16 * 1024;

    public void Save() => _record.Save();

    /// <summary>Makes room for a full board's record, so that saving it as the board fills allocates nothing.</summary>
    public void MakeRoomForFullBoard() => SavedJson.MakeRoom(Key, LongestRecord);

    public void SaveChallengeLevelData(int lastScore, int nowPombixLevel, int nextPombixLevel,
        List<FruitData> fruitDatas, DateTime lastGameStartTime, int lastGameMergeCount)
    {
        data.lastScore = lastScore;
        data.nowPombixLevel = nowPombixLevel;
        data.nextPombixLevel = nextPombixLevel;
        data.fruitDatas = fruitDatas;
        data.lastGameStartTime = lastGameStartTime;
        data.lastGameMergeCount = lastGameMergeCount;
        Save();
    }

    public void CleanChallengeLevelData()
    {
        data.lastScore = 0;
        data.fruitDatas = [];
        Save();
    }

    protected override void OnInit()
    {
    }
}
