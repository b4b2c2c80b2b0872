namespace Game;

/// <summary>The player or a neighbour on the all-time score list.</summary>
public sealed class ServerUserNeighbor_HistoryRankData
{
    public string? Username;
    public string? Country;
    public string? History_Score;
    public string? RankHis;
    public string? RankHis_User;
}
