namespace Game;

/// <summary>An entry of today's score list.</summary>
public sealed class OneUserScoreData_Daily : UserCommonRankData
{
    public string? Day_Score;
}
