namespace Game;

/// <summary>The player or a neighbour on the all-time speed list.</summary>
public sealed class ServerUserNeighbor_HistorySpeedRankData
{
    public string? Username;
    public string? Country;
    public string? His_Speed;
    public string? RankSpeedHis;
    public string? RankSpeedHis_User;
}
