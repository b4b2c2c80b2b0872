/*
 * Brings six server row types, which name their values and ranks differently, into one row type
 * for display. Each constructor picks the score or speed and the matching rank, and leaves the
 * rest to Fill. The list's element type selects the constructor, while the period is stored as
 * passed, so the caller has to keep the two in agreement.
 */
namespace GameRank;

/// <summary>The rows of one neighbour list: the one above the player, the player, and the one below.</summary>
public sealed class RankData_UserNeighbor
{
    public RankType_Time rankType_Time;
    public List<RankData_UserNeighbor_Single> datas = [];

    public RankData_UserNeighbor(List<ServerUserNeighbor_DayRankData>? entries, RankType_Time type) =>
        Fill(entries, type, entry => new(entry.Username, entry.Country, entry.Day_Score, entry.RankDay));

    public RankData_UserNeighbor(List<ServerUserNeighbor_MonthRankData>? entries, RankType_Time type) =>
        Fill(entries, type, entry => new(entry.Username, entry.Country, entry.Month_Score, entry.RankMonth));

    public RankData_UserNeighbor(List<ServerUserNeighbor_HistoryRankData>? entries, RankType_Time type) =>
        Fill(entries, type, entry => new(entry.Username, entry.Country, entry.History_Score, entry.RankHis));

    /// <summary>
    /// A speed goes into the row's Score, as one row type serves both kinds of list.
    /// </summary>
    public RankData_UserNeighbor(List<ServerUserNeighbor_DaySpeedRankData>? entries, RankType_Time type) =>
        Fill(entries, type, entry => new(entry.Username, entry.Country, entry.Day_Speed, entry.RankSpeedDay));

    public RankData_UserNeighbor(List<ServerUserNeighbor_MonthSpeedRankData>? entries, RankType_Time type) =>
        Fill(entries, type, entry => new(entry.Username, entry.Country, entry.Mon_Speed, entry.RankSpeedMon));

    public RankData_UserNeighbor(List<ServerUserNeighbor_HistorySpeedRankData>? entries, RankType_Time type) =>
        Fill(entries, type, entry => new(entry.Username, entry.Country, entry.His_Speed, entry.RankSpeedHis));

    /// <summary>
    /// A null list leaves datas empty, not null. With a null first entry, three entries still give
    /// three rows, the player's at index 1.
    /// </summary>
    private void Fill<T>(List<T>? entries, RankType_Time type, Func<T, RankData_UserNeighbor_Single> toRow)
    {
        rankType_Time = type;

        // A null entry keeps its row, empty, so that the player stays in the middle.
        datas.AddRange(entries?.Select(entry => entry is null ? new(null, null, null, null) : toRow(entry)) ?? []);
    }
}
