/*
 * Carries a match from the search to the loaded game. OnAfterShow enters the game, calls Find and
 * starts the wait for the computer. JoinRoomSuc or OtherPlayerEnter reports a person through
 * OnTriggerMatchSuccess, and OnMatchSuccess then shows the cards and starts the count-down, which
 * ends by asking the manager to load the game. LoadGameSuc finally closes the window. Derived
 * views replace steps such as Find, Cancel and OnMatchSuccess but keep the event wiring and the
 * count-down.
 */
using System.Diagnostics;
using Pombix.Rooms;

namespace Game;

/// <summary>
/// The view that finds a random opponent, or brings the computer when nobody comes. The private-room views build on
/// its cards and its count-down. All three hear the same events, and only the active one answers.
/// </summary>
public partial class OnlineMatch_Rand : Component
{
    private const int CardMilliseconds = 1000;
    private const int CountDownSeconds = 3;

    protected Button btn_canel = null!;
    protected MatchPlayer ownMatch = null!;
    protected MatchPlayer otherMatch = null!;

    private readonly Stopwatch matchTimeWatch = new();
    private readonly Wait oneSecond = Wait.RealSeconds(1);
    /// <summary>
    /// Bound only by BuildRandomView, so it is null in the private-room views, and each use has to
    /// allow for that.
    /// </summary>
    private MatchFinding? matchFinding;
    private Label txt_StartCountDown = null!;
    private SceneObject gameObjective = null!;
    private Label txt_State = null!;
    private Label txt_ClientState = null!;
    private Label txt_MasterName = null!;
    private GameSettingConfig gameSettingConfig = null!;
    private Transform? selfRect;
    /// <summary>
    /// The state last written to the labels. OnUpdate compares against it, so the text is rebuilt
    /// on a change and not in each frame.
    /// </summary>
    private ClientState mClientState;
    private Routine? countDownRoutine;
    private Routine? aiMatchRoutine;
    private double startMatchTime;

    protected static PXPunMgr Manager => PXPunMgr.Instance;
    protected static string? OwnName => GlobalDataManager.Instance.UserName;
    protected static PlayerSave_PlayerDataManager Record => PlayerSave_PlayerDataManager.Instance;

    protected bool IsActive => SceneObject.IsActiveInScene;

    private static string MatchStateContent => $"启动匹配流程,当前状态:{Manager.Client.State};Ver:{Manager.Client.AppVersion}";

    public virtual void OnInit()
    {
        PhotonConnect.OnConnectedToMaster += OnConnectedToMaster;
        PhotonConnect.OnDisconnected += DisConnectedCallBack;
        RoomEvent.JoinRoomSuc += JoinRoomSuc;
        RoomEvent.PlayerEnter += OtherPlayerEnter;
        RoomEvent.PlayerLeave += OtherPlayerLeave;
        RoomEvent.LoadGameSuc += LoadGameSuc;
        btn_canel.Clicked += Cancel;
        gameSettingConfig = ConfigController.Instance.gameSettingConfig;
    }

    public virtual void OnBeforeShow(UIWindowContextData? data)
    {
        OnSetRect();
        Refresh();
        matchTimeWatch.Restart();
    }

    public virtual void OnAfterShow(UIWindowContextData? data)
    {
        Manager.PlayerRoomIdentity = PvpPlayerRoomIdentity.Rand;
        Search().Forget();

        async Task Search()
        {
            // The computer's wait starts after entering and Find are done, so time spent
            // connecting does not use up the player's patience.
            await EnterAndFind();
            StartAIMatchProcess();
        }
    }

    /// <summary>
    /// Without this, the wait could run out and start a computer match after the window has been
    /// hidden.
    /// </summary>
    public virtual void OnBeforeHide(UIWindowContextData? data) => StopAIMatchProcess();

    public virtual void Find()
    {
        Manager.SearchPvp();
        matchFinding?.Show(Tr("Searching for Opponent"));
    }

    public virtual void Cancel()
    {
        // Stops the watch and reads it before leaving, so the reported wait ends at the moment of
        // cancelling.
        var waited = StopMatchWatch();
        VorelDebug.LogWarning("取消匹配时间：" + waited);
        PombixEvent.PlayerShutDown_Time(waited);
        MatchRecords.MatchingEnded();
        LeaveForHome();
    }

    public virtual void OnTriggerMatchSuccess(RoomPlayer player)
    {
        // Once a person is found the computer must no longer step in, so its wait ends before the
        // match is announced.
        StopAIMatchProcess();
        OnMatchSuccess(Manager.FetchOtherMatchData(player));
    }

    /// <summary>This client has made the room and waits in it, which no view has to show.</summary>
    public virtual void OnTriggerCreateRoom()
    {
    }

    /// <summary>
    /// Reached for a person and for the computer alike, which is why the count-down has to look up
    /// the kind of opponent itself.
    /// </summary>
    public virtual void OnMatchSuccess(MatchData data)
    {
        if (!IsActive)
            return;

        matchFinding?.Hide();
        SetMatchData(data);
        CountDownAfterCards().Forget();
    }

    public virtual bool IsHideInspector() => false;

    /// <summary>Each frame while the window shows this view.</summary>
    public void OnUpdate()
    {
        if (Manager.Client.State != mClientState)
            WriteClientState();
    }

    /// <summary>
    /// The assignment runs on the first showing only, so the view is stretched once and later calls
    /// do nothing.
    /// </summary>
    public void OnSetRect() => selfRect ??= SceneObject.Fill().Transform;

    public void Refresh()
    {
        ownMatch.Hide();
        otherMatch.Hide();
        matchFinding?.SceneObject.SetActive(true);
        txt_StartCountDown.SceneObject.SetActive(false);
        gameObjective.SetActive(false);
    }

    public void SetMatchData(MatchData? data)
    {
        ownMatch.Show(OwnName, Record.matchCount, Record.matchRate);
        // Without data the opponent's card is left as it was, which after Refresh means hidden.
        if (data is not null)
            otherMatch.Show(data.nickName, data.matchCount, data.matchRate);
    }

    public void StartCountDown(int time)
    {
        ShowCount(time.Digits());
        gameObjective.SetActive(true);
    }

    public void Hide() => UIManager.Instance.HideWindow<Panel_OnlineMatch>();

    /// <summary>
    /// Mirrors the event subscriptions in OnInit. The events outlive this view, so one left out
    /// here would go on calling a destroyed object. Overrides must call this method, as both
    /// private-room views do.
    /// </summary>
    protected override void OnDestroy()
    {
        PhotonConnect.OnConnectedToMaster -= OnConnectedToMaster;
        PhotonConnect.OnDisconnected -= DisConnectedCallBack;
        RoomEvent.JoinRoomSuc -= JoinRoomSuc;
        RoomEvent.PlayerEnter -= OtherPlayerEnter;
        RoomEvent.PlayerLeave -= OtherPlayerLeave;
        RoomEvent.LoadGameSuc -= LoadGameSuc;
    }

    protected async Task EnterAndFind()
    {
        await Manager.EnterGame();
        WriteState("开始匹配..");
        // Find is virtual, so this same path starts a random search or opens a private room,
        // depending on the view.
        Find();
    }

    protected async Task CountDownAfterCards()
    {
        await Delay.Milliseconds(CardMilliseconds, Manager.Cycle);
        // Asked again after the pause, because the player may have left the view or the cycle
        // while the cards were on show.
        if (!IsActive || !Manager.IsInCycle)
            return;

        // Two count-downs running together would each load the game, so an earlier one is stopped
        // first.
        countDownRoutine?.Stop();
        countDownRoutine = StartRoutine(CountDown2LoadGame());
    }

    protected void LeaveForHome()
    {
        Manager.LeaveGame(false);
        // The home screen is shown before this window hides, so there is no moment with neither of
        // them.
        UIManager.Instance.ShowWindow<Panel_Welcome>();
        Hide();
    }

    /// <summary>Fills the developers' labels.</summary>
    protected void WriteState(string state)
    {
        txt_State.Text = state;
        WriteClientState();
    }

    private void WriteClientState()
    {
        mClientState = Manager.Client.State;
        txt_ClientState.Text = MatchStateContent;
    }

    private void OnConnectedToMaster()
    {
        if (!IsActive)
            return;

        if (Manager.PvpState == VorelPvpState.WantMatch)
            txt_State.Text = "正在创建/寻找房间";
        txt_MasterName.Text = "区服:" + Manager.Client.Region;
    }

    private void DisConnectedCallBack()
    {
        if (!IsActive)
            return;

        txt_State.Text = "与服务器断开连接";
        // MatchWithComputer disconnects on purpose while its match goes on. The count-down is
        // therefore stopped only when the cycle has ended too.
        if (!Manager.IsInCycle)
            countDownRoutine?.Stop();
    }

    private void JoinRoomSuc()
    {
        if (!IsActive)
            return;

        txt_State.Text = Manager.IsMasterClient ? "成功创建房间，等待加入" : "成功加入他人房间";
        // The event reaches the maker of a room as well as one who joins. The maker has nobody to
        // play yet and waits for OtherPlayerEnter, while the joiner finds the opponent already in
        // the room.
        if (Manager.IsMasterClient)
            OnTriggerCreateRoom();
        else if (Manager.Client.Room?.OtherPlayer is { } host)
            OnTriggerMatchSuccess(host);
    }

    private void OtherPlayerEnter(RoomPlayer player)
    {
        if (IsActive && Manager.PvpState == VorelPvpState.AlreadyMatch)
            OnTriggerMatchSuccess(player);
    }

    /// <summary>
    /// Needs no test of IsActive, since a view without a count-down has nothing to stop.
    /// </summary>
    private void OtherPlayerLeave(RoomPlayer player) => countDownRoutine?.Stop();

    private void LoadGameSuc()
    {
        if (!IsActive)
            return;

        Hide();
        LoadingHelper.Hide();

        // A room joined from a link was opened over the home screen.
        if (UIManager.Instance.IsWindowShown<Panel_Welcome>())
            UIManager.Instance.HideWindow<Panel_Welcome>();
    }

    private int StopMatchWatch()
    {
        matchTimeWatch.Stop();
        // The watch has run since OnBeforeShow, so the result includes the time spent connecting.
        // A value beyond 2147483647 milliseconds, nearly 25 days, is held at that maximum and does
        // not wrap to a negative number.
        return int.CreateSaturating(matchTimeWatch.ElapsedMilliseconds);
    }

    /// <summary>
    /// Shows 3, 2, 1 and GO! for a second each, so loading is requested about four seconds after
    /// the start, or five after the match was found. Stopping the routine before then keeps the
    /// game from being loaded.
    /// </summary>
    private IEnumerator CountDown2LoadGame()
    {
        var isHuman = Manager.PlayerIdentity == PvpPlayerIdentity.RealPeople;
        var waited = StopMatchWatch();
        VorelDebug.LogWarning("匹配时间：" + waited);
        PombixEvent.HumanOrRobot_Online(isHuman, waited);

        for (var left = CountDownSeconds; left > 0; left--)
        {
            StartCountDown(left);
            yield return oneSecond;
        }

        ShowCount("GO!");
        yield return oneSecond;

        if (isHuman)
            Manager.LoadGame();
        else
            Manager.LoadGameWithAI();
    }

    private void ShowCount(string count)
    {
        txt_StartCountDown.Text = count;
        // Each text starts at half size and grows to full size in a quarter of a second, which is
        // over well before the next one a second later.
        txt_StartCountDown.SceneObject.Scaled(0.5f).SetActive(true);
        txt_StartCountDown.Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }
}
