using System.Runtime.CompilerServices;

namespace Game;

/// <summary>The leaderboards as last read. A failed read clears its record, and its pages stay as they were.</summary>
public sealed class RankManager : UnitySingleton<RankManager>
{
    /// <summary>Raised at the end of each refresh of the global lists, even if every read failed.</summary>
    public Action? afterReacquire_MainRank;

    /// <summary>Never raised: a neighbour refresh reports through its callback.</summary>
    public Action? afterReacquire_Neighbor;

    /// <summary>Whether a refresh of the global lists has ended, even if every read failed.</summary>
    public bool HasRefreshed { get; private set; }

    private ServerAllRankData_Daily? serverAllRankData_Daily;
    private RankData? rankData_Daily;
    private RankData? rankData_PXSpeed_Daily;
    private ServerAllRankData_Month? serverAllRankData_Month;
    private RankData? rankData_Month;
    private RankData? rankData_PXSpeed_Month;
    private ServerAllRankData_HistoryBest? serverAllRankData_HistoryBest;
    private RankData? rankData_HistoryBest;
    private RankData? rankData_PXSpeed_HistoryBest;
    private ServerAllRankData_Integral? serverAllRankData_Integral;
    private RankData? rankData_Integral;
    private PersonalNeighborRankData? mPersonalNeighborData;
    private RankData? rankData_Daily_Personal;
    private RankData? rankData_Month_Personal;
    private RankData? rankData_All_Personal;

    private static PlayerSave_ScoreManager SavedScores => PlayerSave_ScoreManager.Instance;

    /// <summary>Starts reading the four global lists, one after another.</summary>
    public void Reacquire_MainRank(Action? callBack) => RefreshListsAsync(callBack).Forget();

    /// <summary>Starts reading the player's neighbours.</summary>
    public void Reacquire_Neighbor(Action? callback) => RefreshNeighboursAsync(callback).Forget();

    public (ServerAllRankData_Daily? Record, RankData? Scores, RankData? Speeds) GetServerAllRankData_Daily() =>
        (serverAllRankData_Daily, rankData_Daily, rankData_PXSpeed_Daily);

    public (ServerAllRankData_Month? Record, RankData? Scores, RankData? Speeds) GetServerAllRankData_Month() =>
        (serverAllRankData_Month, rankData_Month, rankData_PXSpeed_Month);

    public (ServerAllRankData_HistoryBest? Record, RankData? Scores, RankData? Speeds)
        GetServerAllRankData_HistoryBest() =>
        (serverAllRankData_HistoryBest, rankData_HistoryBest, rankData_PXSpeed_HistoryBest);

    public (ServerAllRankData_Integral? Record, RankData? Points) GetServerAllRankData_Integral() =>
        (serverAllRankData_Integral, rankData_Integral);

    public RankData GetRankData_Daily_Personal() => rankData_Daily_Personal =
        PersonalPage(rankData_Daily_Personal, RankTitles.DailyPersonal, SavedScores.rankData_Daily_Personal);

    public RankData GetRankData_Month_Personal() => rankData_Month_Personal =
        PersonalPage(rankData_Month_Personal, RankTitles.MonthPersonal, SavedScores.rankData_Month_Personal);

    public RankData GetRankData_All_Personal() => rankData_All_Personal =
        PersonalPage(rankData_All_Personal, RankTitles.AllTimePersonal, SavedScores.rankData_All_Personal);

    public PersonalNeighborRankData? GetPersonalNeighborRankData() => mPersonalNeighborData;

    protected override void OnInit() => Reacquire_MainRank(null);

    /// <summary>The page as last given while it still fits the saved scores and the player, else a new one.</summary>
    /// <remarks>Its rows are all the player; a page shares the saved list, so it shows the scores as they are.
    /// </remarks>
    private static RankData PersonalPage(RankData? last, string title, List<string> scores)
    {
        var (name, id) = (GlobalDataManager.Instance.UserName, GlobalDataManager.Instance.UserID);
        return last is not null && ReferenceEquals(last.scores, scores) && last.data.Count == scores.Count
            && IsEveryRow(last.data, name, id)
                ? last
                : new RankData(title, scores, name, id);
    }

    private static bool IsEveryRow(List<UserCommonRankData> rows, string? name, string id)
    {
        foreach (var row in rows)
        {
            if (row.Username != name || row.UserID != id || row.Country is not null)
                return false;
        }

        return true;
    }

    // Pooled, and awaited without the main thread's queue, as the requests under it are.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<T?> ReadAsync<T>(RankRequestType list) where T : ServerRankData =>
        await VorelRankHelper.ReadListAsync(list).ConfigureAwait(false) as T;

    private async Task RefreshListsAsync(Action? callBack)
    {
        VorelDebug.Log("开始加载排行榜");

        serverAllRankData_Daily =
            await ReadAsync<ServerAllRankData_Daily>(RankRequestType.DailyWithAllServer).ConfigureAwait(false);
        if (serverAllRankData_Daily is { } day)
        {
            rankData_Daily = new RankData(RankTitles.Daily, day.Rank);
            rankData_PXSpeed_Daily = new RankData(RankTitles.Daily, day.RankTime);
        }

        serverAllRankData_Month =
            await ReadAsync<ServerAllRankData_Month>(RankRequestType.MonthWithAllServer).ConfigureAwait(false);
        if (serverAllRankData_Month is { } month)
        {
            rankData_Month = new RankData(RankTitles.Month, month.Rank);
            rankData_PXSpeed_Month = new RankData(RankTitles.Month, month.RankTime);
        }

        serverAllRankData_HistoryBest =
            await ReadAsync<ServerAllRankData_HistoryBest>(RankRequestType.HistoryBestWithAllServer)
                .ConfigureAwait(false);
        if (serverAllRankData_HistoryBest is { } allTime)
        {
            rankData_HistoryBest = new RankData(RankTitles.AllTime, allTime.Rank);
            rankData_PXSpeed_HistoryBest = new RankData(RankTitles.AllTime, allTime.RankTime);
        }

        serverAllRankData_Integral =
            await ReadAsync<ServerAllRankData_Integral>(RankRequestType.IntegralWithAllServer).ConfigureAwait(false);
        if (serverAllRankData_Integral is { } points)
            rankData_Integral = new RankData(RankTitles.VictoryPoints, points.Rank);

        HasRefreshed = true;
        callBack?.Invoke();
        afterReacquire_MainRank?.Invoke();
        VorelDebug.Log("加载排行榜成功");
    }

    private async Task RefreshNeighboursAsync(Action? callback)
    {
        mPersonalNeighborData = await VorelRankHelper.GetUserNeighborRankData(GlobalDataManager.Instance.UserID);
        callback?.Invoke();
    }
}
