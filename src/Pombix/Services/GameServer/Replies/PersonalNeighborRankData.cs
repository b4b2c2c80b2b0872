namespace Game;

/// <summary>For each list: the one just above the player, the player, and the one just below.</summary>
public sealed class PersonalNeighborRankData : ServerRankData
{
    public List<ServerUserNeighbor_DayRankData>? RankDay;
    public List<ServerUserNeighbor_MonthRankData>? RankMonth;
    public List<ServerUserNeighbor_HistoryRankData>? RankHis;
    public List<ServerUserNeighbor_DaySpeedRankData>? RankSpeedDay;
    public List<ServerUserNeighbor_MonthSpeedRankData>? RankSpeedMonth;
    public List<ServerUserNeighbor_HistorySpeedRankData>? RankSpeedHis;

    public string? RankDayNumber;
    public string? RankMonthNumber;
    public string? RankHisNumber;

    /// <summary>Takes the number of players of each period from the first entry of its list.</summary>
    public void ProcessTotalNumber()
    {
        RankDayNumber = RankDay?.FirstOrDefault()?.RankDay_User;
        RankMonthNumber = RankMonth?.FirstOrDefault()?.RankMon_User;
        RankHisNumber = RankHis?.FirstOrDefault()?.RankHis_User;
    }
}
