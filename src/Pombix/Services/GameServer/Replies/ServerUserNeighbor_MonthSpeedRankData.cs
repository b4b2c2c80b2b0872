namespace Game;

/// <summary>The player or a neighbour on this month's speed list.</summary>
public sealed class ServerUserNeighbor_MonthSpeedRankData
{
    public string? Username;
    public string? Country;
    public string? Mon_Speed;
    public string? RankSpeedMon;
    public string? RankSpeedMon_User;
}
