namespace Game;

/// <summary>An entry of the all-time score list.</summary>
public sealed class OneUserScoreData_HistoryBest : UserCommonRankData
{
    public string? History_Score;
}
