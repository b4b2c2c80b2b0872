/*
 * Keeps one score record in memory and writes it whole after each change. Every frame, Update runs
 * the reset check first and raises onRefreshTime second, so countdown listeners read due times
 * that have already moved on. The daily and the monthly reset are independent, each comparing the
 * UTC clock with its own stored due time; the all-time list and rank have no reset. AddScore and
 * SetRankNum merge new results into the same record.
 */
namespace PlayerSaveManager;

/// <summary>Keeps the player's best scores and ranks, and clears those of the day and the month on time.</summary>
public sealed class PlayerSave_ScoreManager : UnitySingleton<PlayerSave_ScoreManager>
{
    /// <summary>
    /// Just the hour is read, as the hour of the daily reset in UTC; the date part has no effect.
    /// </summary>
    public static readonly DateTime refreshTime = new(1, 1, 1, 15, 0, 0);

    private readonly SaveRecord<PlayerSave_ScoreData> _record = new("playerData", record => record.Repair());

    /// <summary>Raised every frame after the reset check, for countdowns.</summary>
    public event Action? onRefreshTime;

    public event Action? onRefresh_Daily;
    public event Action? onSaveScoreChange;

    public PlayerSave_ScoreData data { get => _record.Value; set => _record.Value = value; }
    public List<string> rankData_Daily_Personal => data.rankData_Daily_Personal;
    public List<string> rankData_Month_Personal => data.rankData_Month_Personal;
    public List<string> rankData_All_Personal => data.rankData_All_Personal;

    public void Save() => _record.Save();

    /// <summary>Performs the daily and the monthly reset when they are due.</summary>
    public void RefreshAndSendAction()
    {
        var now = ResetSchedule.Now;
        // The next due time is counted from now, not from the old one, so several missed days
        // cause a single reset. At 14:59 UTC on the 5th it becomes 15:00 that day; at exactly
        // 15:00, 15:00 on the 6th.
        if (now >= data.nextRefeshRankTime_Daily_Personal_UTC)
        {
            data.rankData_Daily_Personal = [];
            data.nextRefeshRankTime_Daily_Personal_UTC = ResetSchedule.NextDay(now, refreshTime.Hour);
            data.rankNum_Daily = PlayerSave_ScoreData.UnknownRank;
            // Raised once the list is cleared and the due time moved, so a listener sees the new
            // day and can call this method again without looping. Saving afterwards also keeps
            // what listeners change in the record.
            onRefresh_Daily?.Invoke();
            Save();
        }

        // At 15:00 UTC on 31 March it is already 1 April in UTC+9, so the next reset falls at
        // 15:00 UTC on 30 April.
        if (now >= data.nextRefeshRankTime_Month_Personal_UTC_Fix)
        {
            data.rankData_Month_Personal = [];
            data.nextRefeshRankTime_Month_Personal_UTC_Fix = ResetSchedule.NextMonth(now);
            data.rankNum_Month = PlayerSave_ScoreData.UnknownRank;
            Save();
        }
    }

    public void AddScore(int score)
    {
        var changed = ScoreList.Enter(rankData_Daily_Personal, score);
        // The |= operator evaluates its right side even when changed is already true; a
        // short-circuiting || would skip the remaining lists.
        changed |= ScoreList.Enter(rankData_Month_Personal, score);
        changed |= ScoreList.Enter(rankData_All_Personal, score);
        if (changed)
            onSaveScoreChange?.Invoke();
        Save();
    }

    /// <summary>
    /// Zero or negative once the reset is due, until the next check moves the due time.
    /// </summary>
    public TimeSpan GetRefeshRankRemainingTime_Daily() =>
        data.nextRefeshRankTime_Daily_Personal_UTC - ResetSchedule.Now;

    public TimeSpan GetRefeshRankRemainingTime_Month() =>
        data.nextRefeshRankTime_Month_Personal_UTC_Fix - ResetSchedule.Now;

    /// <summary>The best ranks known, or -1.</summary>
    public (int Daily, int Month, int History) GetRankNum() =>
        (data.rankNum_Daily, data.rankNum_Month, data.rankNum_History);

    /// <summary>Keeps each rank that is better than the known one.</summary>
    public void SetRankNum(int day, int mon, int his)
    {
        // With 12 known, an offered 5 is taken, while 20 or 0 leaves 12; with -1 known, 20 is
        // taken.
        data.rankNum_Daily = PlayerSave_ScoreData.Better(data.rankNum_Daily, day);
        data.rankNum_Month = PlayerSave_ScoreData.Better(data.rankNum_Month, mon);
        data.rankNum_History = PlayerSave_ScoreData.Better(data.rankNum_History, his);
        Save();
    }

    protected override void OnInit()
    {
    }

    protected override void Update()
    {
        RefreshAndSendAction();
        onRefreshTime?.Invoke();
    }
}
