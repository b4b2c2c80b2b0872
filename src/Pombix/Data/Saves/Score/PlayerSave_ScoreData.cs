namespace PlayerSaveManager;

/// <summary>The player's best scores and ranks of the day, the month and all time, and their reset times.</summary>
public sealed class PlayerSave_ScoreData
{
    /// <summary>The rank number of a player whose rank is not known.</summary>
    public const int UnknownRank = -1;

    public DateTime nextRefeshRankTime_Daily_Personal_UTC = ResetSchedule.LongAgo;
    public DateTime nextRefeshRankTime_Month_Personal_UTC = ResetSchedule.LongAgo;
    public DateTime nextRefeshRankTime_Month_Personal_UTC_Fix = ResetSchedule.LongAgo;
    public List<string> rankData_Daily_Personal = [];
    public List<string> rankData_Month_Personal = [];
    public List<string> rankData_All_Personal = [];
    public int rankNum_Daily = UnknownRank;
    public int rankNum_Month = UnknownRank;
    public int rankNum_History = UnknownRank;

    internal void Repair()
    {
        rankData_Daily_Personal = ScoreList.Repair(rankData_Daily_Personal);
        rankData_Month_Personal = ScoreList.Repair(rankData_Month_Personal);
        rankData_All_Personal = ScoreList.Repair(rankData_All_Personal);
        rankNum_Daily = Better(UnknownRank, rankNum_Daily);
        rankNum_Month = Better(UnknownRank, rankNum_Month);
        rankNum_History = Better(UnknownRank, rankNum_History);
    }

    /// <summary>Numbers below 1 mean "not ranked"; stored, they would be ranks that nothing can beat.</summary>
    internal static int Better(int known, int offered) =>
        offered >= 1 && (known == UnknownRank || offered < known) ? offered : known;
}
