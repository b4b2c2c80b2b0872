namespace Game;

/// <summary>The size of each piece level.</summary>
public sealed class PombixSizeConfig : IIndexedConfig
{
    public List<PombixSizeData> pombixSizeDatas = [];

    /// <summary>The rows by level.</summary>
    public Dictionary<int, PombixSizeData> pombixSizeDic { get; private set; } = [];

    public void BuildIndex() => pombixSizeDic = pombixSizeDatas.ToDictionary(row => row.level);
}
