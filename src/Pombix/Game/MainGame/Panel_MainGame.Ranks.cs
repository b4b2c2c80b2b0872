namespace Game;

// The score post and the leaderboard strip.
public partial class Panel_MainGame
{
    // A derived screen's template may do without it.
    private Rank_DragModel? rank;

    private static PlayerSave_ScoreManager SavedScores => PlayerSave_ScoreManager.Instance;

    /// <summary>Refills the strip from the leaderboards as last read.</summary>
    public void RefreshRank() => rank?.ShowLeaderboards();

    /// <summary>Fills the strip, and fills it again when the lists that the start asked for come.</summary>
    /// <remarks>
    /// The built-in server starts with the home screen, so a game begun at once can open before they have come; the
    /// strip is otherwise refilled only at the game's end.
    /// </remarks>
    private void ShowRanksOnceRead()
    {
        RefreshRank();
        if (!RankManager.Instance.HasRefreshed)
            RankManager.Instance.afterReacquire_MainRank += RefreshOnFirstRead;
    }

    private void RefreshOnFirstRead()
    {
        StopAwaitingFirstRead();
        RefreshRank();
    }

    private void StopAwaitingFirstRead() =>
        RankManager.InstanceNotAutoCreate?.afterReacquire_MainRank -= RefreshOnFirstRead;

    private static bool IsPlayerKnown =>
        !(string.IsNullOrEmpty(Globals.UserID) && string.IsNullOrEmpty(Globals.UserName));

    /// <summary>The server keeps one score a day, so any but the best would change nothing.</summary>
    private static bool IsWorthPosting(int score) =>
        IsPlayerKnown && (SavedScores.rankData_Daily_Personal is not [var best, ..] || best == score.Digits());

    /// <summary>Gives the list on which the player rose, if any.</summary>
    private static async Task<RankType_Time?> PostScoreAsync(int score)
    {
        WaitingHelper.Show();
        var game = LevelManger.Instance;
        var id = Globals.UserID;
        PombixEvent.AntiCheck(id, score.Digits(), game.mergeCount.Digits(), game.GetGameTakesTime().ToString());
        var reply = await VorelRankHelper.PostRankDataWithResult(id, Globals.UserName, score, Globals.Country);
        WaitingHelper.Hide();

        if (Places.Of(reply) is not { } places)
        {
            Log.Info("分数发送失败" + id);
            return null;
        }

        Log.Info("分数发送成功" + id);
        var (day, month, history) = SavedScores.GetRankNum();
        SavedScores.SetRankNum(places.Day, places.Month, places.History);
        return places.RiseOver(new Places(day, month, history));
    }

    private async Task AnnounceResultAsync(int score)
    {
        if (IsWorthPosting(score) && await PostScoreAsync(score) is { } rise)
            UIManager.Instance.ShowWindow<Panel_RankUp>(new UIWindowContextData(data: rise));
        else
            UIManager.Instance.ShowWindow<Panel_Lose>();

        RankManager.Instance.Reacquire_MainRank(RefreshRank);
    }
}
