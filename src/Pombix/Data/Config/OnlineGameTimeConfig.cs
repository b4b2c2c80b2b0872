using System.Text.Json.Serialization;

namespace Game;

/// <summary>The battle clock's starting value and bonuses, in seconds.</summary>
public sealed class OnlineGameTimeConfig : IIndexedConfig
{
    public int initialTime;
    public int breakpointTime;

    public Dictionary<int, PombixMergeAddTime> pombixTimeDic { get; private set; } = [];
    public Dictionary<int, PombixMergeConTime> PXConTimeDic { get; private set; } = [];

    [JsonInclude]
    private List<PombixMergeAddTime> pombixTimeList { get; init; } = [];

    [JsonInclude]
    private List<PombixMergeConTime> PXConTimeList { get; init; } = [];

    /// <summary>Of rows with the same key, the last one holds.</summary>
    public void BuildIndex()
    {
        pombixTimeDic = pombixTimeList.GroupBy(row => row.level).ToDictionary(rows => rows.Key, rows => rows.Last());
        PXConTimeDic = PXConTimeList.GroupBy(row => row.count).ToDictionary(rows => rows.Key, rows => rows.Last());
    }
}
