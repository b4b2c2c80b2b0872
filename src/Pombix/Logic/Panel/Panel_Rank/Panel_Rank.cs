/*
 * Runs the leaderboard window, which shows one period, or the victory points, at a time. Selecting
 * a tab calls its Show method, which reads the lists held by RankManager, hands them to a body and
 * ends in ShowBody. Opening the window and the event for newly read lists both go through
 * RefreshRank, which clicks the current tab again instead of filling a body itself. A separate
 * event drives the countdowns. OnInit has to bind the tabs before the first RefreshRank, or the
 * click would find no handler.
 */
namespace Game;

/// <summary>The leaderboards of the day, the month and all time, and the victory points.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Rank : BaseWindow
{
    private const string Path = "UIPrefabs/Panel_Rank/Panel_Rank";

    private Transform safeArea = null!;
    private Button btn_Back = null!;
    private Rank_MainRank rank_MainRank = null!;
    private Rank_PVPRank rank_PVPRank = null!;
    private GRadioButtonLoader gRadioButtonLoader = null!;
    private GRadioButton btn_GRadioButton_Day = null!;
    private GRadioButton btn_GRadioButton_Mon = null!;
    private GRadioButton btn_GRadioButton_All = null!;
    private GRadioButton btn_GRadioButton_PVPRank = null!;
    private Label txt_RemainingTime_Day_1 = null!;
    private Label txt_RemainingTime_Day_2 = null!;
    private Label txt_RemainingTime_Month_1 = null!;
    private Label txt_RemainingTime_Month_2 = null!;
    private Label _allTimeNote = null!;
    private Label _victoryNote = null!;
    /// <summary>
    /// The whole second that the countdown labels show. No time left of zero or more matches -1, so
    /// the first tick writes the labels.
    /// </summary>
    private long _countedSecond = -1;

    private static RankManager Ranks => RankManager.Instance;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    /// <summary>
    /// The body's own tabs are set up first, because a click on a period tab fills that body, which
    /// may click one of them in turn.
    /// </summary>
    protected override void OnInit()
    {
        OpeniPhoneX(safeArea, adapterBottom: false);
        rank_MainRank.Init();
        Rank_MainRank.BindTab(btn_GRadioButton_Day, ShowDay);
        Rank_MainRank.BindTab(btn_GRadioButton_Mon, ShowMonth);
        Rank_MainRank.BindTab(btn_GRadioButton_All, ShowAllTime);
        Rank_MainRank.BindTab(btn_GRadioButton_PVPRank, ShowVictoryPoints);
        // Both events belong to managers that are shared outside this window, so each subscription
        // here needs its counterpart in OnDestroyWindow.
        PlayerSave_ScoreManager.Instance.onRefreshTime += RefreshTime;
        Ranks.afterReacquire_MainRank += RefreshRank;
    }

    /// <summary>
    /// Draws the lists already held without waiting, then asks for the neighbours. Their callback
    /// redraws just the two neighbour strips and leaves the lists alone.
    /// </summary>
    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
        RefreshRank();
        Ranks.Reacquire_Neighbor(rank_MainRank.RegainThreeRank);
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        // The object's name is compared with the field's name, so renaming the field without the
        // "btn_Back" given to CloseButton in the layout would leave the button dead.
        if (go.Name == nameof(btn_Back))
            PopOut(safeArea);
    }

    protected override void OnDestroyWindow()
    {
        // The instance may be null here, as when the window is torn down after the manager, and
        // then there is nothing to unsubscribe from.
        PlayerSave_ScoreManager.InstanceNotAutoCreate?.onRefreshTime -= RefreshTime;
        RankManager.InstanceNotAutoCreate?.afterReacquire_MainRank -= RefreshRank;
    }

    private static string Countdown(params int[] parts) =>
        Tr("Time Remaining") + string.Join(':', parts.Select(part => part.Digits()));

    /// <summary>
    /// Clicks the tab chosen last, or the day's when none has been chosen yet. The click is forced
    /// because that tab is already selected, and its handler has to run again to read the new
    /// lists.
    /// </summary>
    private void RefreshRank()
    {
        rank_MainRank.SetLastScore(GlobalDataManager.Instance.last_Score);
        (gRadioButtonLoader.last ?? btn_GRadioButton_Day).Click_Force();
    }

    private void RefreshTime()
    {
        // This runs every frame, also while hidden and during a game, so it words the time only when that changes.
        var day = PlayerSave_ScoreManager.Instance.GetRefeshRankRemainingTime_Daily();
        if ((long)day.TotalSeconds == _countedSecond)
            return;

        // The month is worded on the same tick as the day, so both countdowns step together. The
        // month adds a days part in front, which the day does without.
        _countedSecond = (long)day.TotalSeconds;
        var month = PlayerSave_ScoreManager.Instance.GetRefeshRankRemainingTime_Month();
        txt_RemainingTime_Day_1.Text = txt_RemainingTime_Day_2.Text = Countdown(day.Hours, day.Minutes, day.Seconds);
        txt_RemainingTime_Month_1.Text = txt_RemainingTime_Month_2.Text =
            Countdown(month.Days, month.Hours, month.Minutes, month.Seconds);
    }

    /// <summary>
    /// The first list type picks the neighbours under the global list, the second those under the
    /// speed list. They must name the same period as the lists passed with them; the month and
    /// all-time methods follow the same pattern.
    /// </summary>
    private void ShowDay()
    {
        var (_, scores, speeds) = Ranks.GetServerAllRankData_Daily();
        rank_MainRank.SetData(
            Ranks.GetRankData_Daily_Personal(), scores, speeds, RankType_Time.Day, RankType_Time.Integral_Day);
        ShowBody(rank_MainRank, txt_RemainingTime_Day_1);
    }

    private void ShowMonth()
    {
        var (_, scores, speeds) = Ranks.GetServerAllRankData_Month();
        rank_MainRank.SetData(
            Ranks.GetRankData_Month_Personal(), scores, speeds, RankType_Time.Mon, RankType_Time.Integral_Mon);
        ShowBody(rank_MainRank, txt_RemainingTime_Month_1);
    }

    private void ShowAllTime()
    {
        var (_, scores, speeds) = Ranks.GetServerAllRankData_HistoryBest();
        rank_MainRank.SetData(
            Ranks.GetRankData_All_Personal(), scores, speeds, RankType_Time.His, RankType_Time.Integral_His);
        ShowBody(rank_MainRank, _allTimeNote);
    }

    /// <summary>
    /// Victory points have one list with no sub-tabs or neighbours, so they go to the other body.
    /// </summary>
    private void ShowVictoryPoints()
    {
        rank_PVPRank.SetData(Ranks.GetServerAllRankData_Integral().Points);
        ShowBody(rank_PVPRank, _victoryNote);
    }

    /// <summary>
    /// Leaves one body and one note active. The body has to be one of the two fields and the note
    /// one of the four listed; anything else would hide them all. The second countdown labels are
    /// missing from the list because they sit inside the main body and are shown with its personal
    /// page.
    /// </summary>
    private void ShowBody(Component body, Label note)
    {
        rank_MainRank.SceneObject.SetActive(body == rank_MainRank);
        rank_PVPRank.SceneObject.SetActive(body == rank_PVPRank);
        foreach (var each in (Label[])[txt_RemainingTime_Day_1, txt_RemainingTime_Month_1, _allTimeNote, _victoryNote])
            each.SceneObject.SetActive(each == note);
    }
}
