namespace Game;

/// <summary>The player or a neighbour on this month's score list.</summary>
public sealed class ServerUserNeighbor_MonthRankData
{
    public string? Username;
    public string? Country;
    public string? Month_Score;
    public string? RankMonth;
    public string? RankMon_User;
}
