namespace Game;

/// <summary>The player or a neighbour on today's score list.</summary>
public sealed class ServerUserNeighbor_DayRankData
{
    public string? Username;
    public string? Country;
    public string? Day_Score;
    public string? RankDay;
    public string? RankDay_User;
}
