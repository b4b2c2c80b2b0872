namespace Game;

/// <summary>The statistics of the current game. Times are local.</summary>
public sealed class LevelManger : UnitySingleton<LevelManger>
{
    public DateTime gameStartTime { get; set; }
    public DateTime gameEndTime { get; set; }
    public int mergeCount { get; set; }
    public int DropCount { get; set; }

    private Dictionary<int, int> _comboCountDic = [];

    /// <summary>The combos of the current battle, counted per level.</summary>
    public Dictionary<int, int> comboCountDic { get => _comboCountDic; set => _comboCountDic = value; }

    /// <summary>A resumed game passes its first start time and the merges that it has made.</summary>
    public void StartGame(DateTime saveData, int mergeCount)
    {
        gameStartTime = saveData;
        this.mergeCount = mergeCount;
    }

    public void EndGame() => gameEndTime = Application.Clock.GetLocalNow().DateTime;

    public TimeSpan GetGameTakesTime() => gameEndTime - gameStartTime;

    public void AddMergeCount() => mergeCount++;

    protected override void OnInit()
    {
    }
}
