namespace Game;

/// <summary>Today's global lists, first place first.</summary>
public sealed class ServerAllRankData_Daily : ServerRankData
{
    public List<OneUserScoreData_Daily>? Rank;
    public List<OneUserSpeedData_Daily>? RankTime;
}
