namespace Game;

/// <summary>An entry of this month's score list.</summary>
public sealed class OneUserScoreData_Month : UserCommonRankData
{
    public string? Month_Score;
}
