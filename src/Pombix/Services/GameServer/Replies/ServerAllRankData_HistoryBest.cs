namespace Game;

/// <summary>The all-time global lists, first place first.</summary>
public sealed class ServerAllRankData_HistoryBest : ServerRankData
{
    public List<OneUserScoreData_HistoryBest>? Rank;
    public List<OneUserSpeedData_HistoryBest>? RankTime;
}
