namespace Game;

/// <summary>The player or a neighbour on today's speed list.</summary>
public sealed class ServerUserNeighbor_DaySpeedRankData
{
    public string? Username;
    public string? Country;
    public string? Day_Speed;
    public string? RankSpeedDay;
    public string? RankSpeedDay_User;
}
