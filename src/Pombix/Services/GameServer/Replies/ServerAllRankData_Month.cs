namespace Game;

/// <summary>This month's global lists, first place first.</summary>
public sealed class ServerAllRankData_Month : ServerRankData
{
    public List<OneUserScoreData_Month>? Rank;
    public List<OneUserSpeedData_Month>? RankTime;
}
