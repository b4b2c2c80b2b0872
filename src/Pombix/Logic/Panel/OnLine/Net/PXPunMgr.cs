using Pombix.Rooms;

namespace Game;

/// <summary>The network manager of the battle: finds an opponent, starts the battle and keeps its clock.</summary>
/// <remarks>
/// All that it does belongs to an online cycle, which runs from <see cref="EnterGame"/> to <see cref="LeaveGame"/>.
/// This file holds the cycle and the ways out of it; the others hold one concern each.
/// </remarks>
public sealed partial class PXPunMgr : PhotonSingleton<PXPunMgr>, IRoomListener
{
    public const int MAXPLAYERS_AUTO = 2;

    private const int StreamItemsPerSecond = 3;
    private const int NoticeSeconds = 3;

    private SceneObject showBoxModelPrefab = null!;
    private bool initPhotonView;
    private CancellationTokenSource? _cycle;

    /// <summary>The events of the own board.</summary>
    public PXEvent pXEvent { get; } = new();

    public ShowBoxModelServerData otherBoxModelData { get; } = new();
    public ShowBoxModelLocalData ownBoxModelData { get; } = new();
    public PvpPlayerIdentity PlayerIdentity { get; set; }
    public PvpPlayerRoomIdentity PlayerRoomIdentity { get; set; }
    public VorelPvpState PvpState { get; set; }
    public VorelCreateRoomType CreateRoomType { get; set; }

    /// <summary>Cancelled when the online cycle ends, and while there is none.</summary>
    public CancellationToken Cycle => _cycle?.Token ?? new CancellationToken(canceled: true);

    public bool IsInCycle => _cycle is not null;

    /// <summary>Whether a battle against the computer may be played, which needs a server for its result.</summary>
    public bool CanConnectedToAI => Outside.Current.IsServerEmbedded || Outside.Current.HasNetwork();

    private bool IsAgainstPerson => PlayerIdentity == PvpPlayerIdentity.RealPeople;

    private static bool IsPlaying => GameMediation.m_GameOnlineState == GameOnlineState.playing;

    /// <summary>Starts an online cycle. The task is cancelled if the cycle ends before all is ready.</summary>
    public async Task EnterGame()
    {
        PlayerIdentity = PvpPlayerIdentity.RealPeople;
        PvpState = VorelPvpState.WantMatch;
        var cycle = (_cycle ??= new CancellationTokenSource()).Token;
        if (initPhotonView)
            return;

        initPhotonView = true;
        boxViewRootObj = await CreateBox();
        var server = await Outside.Current.GetServerAsync();
        cycle.ThrowIfCancellationRequested();

        Client.ServerUrl = Uri.TryCreate(server.Url, UriKind.Absolute, out var url) ? url : null;
        Client.StreamRate = StreamItemsPerSecond;
        VorelDebug.Log($"Positions are sent {Client.StreamRate} times a second.");
    }

    /// <summary>Ends the online cycle, and with it every task and request of the cycle.</summary>
    public void LeaveGame(bool gamingAndGiveUp)
    {
        IsEnableServerTimeSync = false;
        KillPvpRoom();
        VorelRoomID = null;
        initPhotonView = false;
        PlayerRoomIdentity = PvpPlayerRoomIdentity.None;
        PvpState = gamingAndGiveUp ? VorelPvpState.Over : VorelPvpState.CanelMatch;
        LocalBoxViewBoom = null;
        BeforeLocalLose = null;
        DestroyBox();
        Disconnect();
        EndCycle();
    }

    public void ClearData()
    {
        otherBoxModelData.Clear();
        ownBoxModelData.Clear();
        pXEvent.Clear();
    }

    /// <summary>Ends the match or the battle without a verdict because the network is gone, and says so.</summary>
    public void OnCoutDown2ForceExitGame()
    {
        Abandon();
        StartNotice(ShowReconnectFailed, Tr("Network link error, automatically reconnecting in {0}seconds."));
    }

    public void BackToWelcomeWindow()
    {
        UIManager.Instance.HideAllWindow(includeFixed: true);
        UIManager.Instance.ShowWindow<Panel_Welcome>();
    }

    public IEnumerator DelayeExecution(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public void StopCoroutineIfNotNull(Routine? routine) => routine?.Stop();

    protected override void OnInit() => showBoxModelPrefab = Resources.Require<SceneObject>(ShowBoxModel.TemplatePath);

    protected override void Update()
    {
        AdvanceClock();
        base.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EndCycle();
    }

    private void EndCycle()
    {
        var ended = _cycle;
        _cycle = null;
        ended?.Cancel();
    }

    /// <summary>Stops whatever is being loaded or played, with no outcome, and leaves the cycle.</summary>
    private void Abandon()
    {
        GameMediation.m_GameOnlineState = GameOnlineState.none;
        BeforeLocalLose?.Invoke();
        LoadingHelper.Hide();
        LeaveGame(false);
    }

    private void ExitBecauseOpponentQuit()
    {
        Abandon();
        StartNotice(
            BackToWelcomeWindow, Tr("The opposing player quit mid-game, returning to the lobby in {0} seconds."));
    }

    private void ExitBecauseBusy()
    {
        // At once rather than at the button, or the computer would start a battle behind the message.
        Abandon();
        MessageBoxHealper.Show_OneButtonMSGBos(
            Tr("Server is busy, please try again later."), BackToWelcomeWindow, false);
    }

    private void ShowReconnectFailed() => MessageBoxHealper.Show_OneButtonMSGBos(
        Tr("Network reconnect failed, click to return to the homepage."), BackToWelcomeWindow, false);
}
