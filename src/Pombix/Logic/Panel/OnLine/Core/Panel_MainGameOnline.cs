namespace Game;

/// <summary>The battle screen: the single game's board, played against the clock and an opponent.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_MainGameOnline : Panel_MainGame, IPXSynchrodata
{
    /// <summary>The context name of a battle against a person.</summary>
    public const string AgainstPerson = "Online";

    /// <summary>The context name of a battle against the computer.</summary>
    public const string AgainstComputer = "AI";

    private const float IdleSeconds = 8;
    private const float IdleWarningSeconds = 4;
    private const int LeaveNoticeSeconds = 3;
    private const int FramesBetweenNetworkChecks = 10;

    // Three full boards in one world (the own, the opponent's mirror and the computer's hidden one) hold some 210
    // bodies and 560 contacts at once, where a single game's world is made for one.
    private const int BattleBodies = 256;
    private const int BattleContacts = 768;

    // The score particles' trails draw more at once than any burst throws.
    private const int BattleParticles = 256;

    // A first battle draws some 130 pictures that the screens before it did not; the mirror has shown up to 77
    // graphics at once.
    private const int BattlePictures = 256;
    private const int MirrorGraphics = 256;

    // Score flights, bonus texts and merges wait at once.
    private const int BattleWaits = 64;

    public Combo_PX combo_Other = null!;

    private RawImage showRawImg = null!;
    private bool isOnLineGame;
    private Label text_fps = null!;

    private static readonly string?[] FrameRates = new string?[1000];
    private PombixOnline pombix_Prb = null!;
    private Button btn_pauseOnline = null!;
    private OnlineTimeBar ownBar = null!;
    private OnlineTimeBar otherBar = null!;
    private Label txt_otherPlayerName = null!;
    private Label txt_TimeOutLose = null!;
    private Timer_Stopwatch timeOutLose = null!;
    private Transform AI = null!;
    private MainGame_AI_PVP mainGame_AI_PVP = null!;
    private PXEmojiGroupPage pXEmoji = null!;
    private int countdownIdfps;
    private bool isEndTrigger;
    private LB_GameSettingConfig lb_GameSetting = null!;
    private int triggerConnectedStep;

    /// <summary>Shows the mirror of the opponent's board.</summary>
    public RawImage ShowRawImg => showRawImg;

    public OnlineTimeBar OwnBar => ownBar;
    public OnlineTimeBar OtherBar => otherBar;

    private static PXPunMgr Network => PXPunMgr.Instance;
    private static bool IsBattleRunning => GameMediation.m_GameOnlineState == GameOnlineState.playing;

    // A board that is full and still merging has a few pieces more out of its pool, the results of the merges under way
    // and the held one among them: those of a battle are made ahead too, where play would otherwise make them.
    protected override int BoardPiecesAhead => Cloud.PiecesAhead + 16;

    /// <summary>Resets everything that lasts one battle.</summary>
    public void InitGame(UIWindowContextData? showData)
    {
        PombixOnline.PxCount = Pombix_AI.PxCount = 0;
        PieceIds.MakeAhead();
        ClockText.MakeAhead();
        Physics.MakeRoom(BattleBodies, BattleContacts);
        PXClassPoolManger.Instance.KeepAheadForBattle();
        GFloatingText.MakeTextsAhead();
        VFXManager.Instance.KeepTextsAhead();
        ParticleManager.Instance.UIBezierParticle.KeepFlightsAhead(OnlineTimeBar.OwnLinger, OnlineTimeBar.OtherLinger);
        ParticleEmitter.MakeRoom(BattleParticles);
        Runtime.Current.MakeRoomToDraw(BattlePictures, MirrorGraphics);
        Runtime.Current.MakeRoomForWaits(BattleWaits);
        NativeCalls.BindAhead();
        Network.ResetMergeTime();
        RefreshTimeOutLose();

        // The warning's seconds are laid out while it is hidden, as its first showing would lay them out.
        txt_TimeOutLose.Text = ((int)IdleWarningSeconds - 1).Digits();
        txt_TimeOutLose.MakeReady();
        combo.ResetCombo();
        combo_Other.ResetCombo();
        // Their rays, pops and chains, as a single game's start makes its combo's.
        combo.PreparePictures();
        combo_Other.PreparePictures();
        pXEmoji.Refresh();
        pXEmoji.Enable();
        UIManager.Instance.GetWindow<Panel_PXEmoji>()?.Refresh();
        // With room for a count at every level, which the first combos of a run would grow.
        LevelManger.Instance.comboCountDic.Clear();
        LevelManger.Instance.comboCountDic.EnsureCapacity(GlobalDataManager.Instance.maxLevel + 1);
        triggerConnectedStep = 0;
        isOnLineGame = true;
        Network.pXEvent.GameStart?.Invoke();
    }

    /// <summary>Starts the wait after which an idle player's piece drops by itself.</summary>
    public void RefreshTimeOutLose()
    {
        timeOutLose.Restart();
        txt_TimeOutLose.SceneObject.SetActive(false);
    }

    public void SyncPombixData(Dictionary<string, PXLocal> positions)
    {
        if (!IsBattleRunning || !Network.IsEnableServerTimeSync)
            return;

        foreach (var piece in cloud.GetAllPXs())
        {
            if (piece is BattlePiece { HasLanded: true } landed)
                landed.ReportPosition(positions);
        }
    }

    public void OnDropPombix(Pombix piece)
    {
        if (!isOnLineGame)
            return;

        LevelManger.Instance.DropCount++;
        Network.pXEvent.PombixGenerate?.Invoke(((BattlePiece)piece).Describe(piece.cur_level), true);
    }

    public void OnEmoji_Player2Ohter(int id) => Network.pXEvent.EmojiShow?.Invoke(id);

    public void OnEmoji_Ohter2Player(int id) => pXEmoji.TriggerEmoji_Other_Player(id);

    public void OnTriggerOtherPlayerLeave()
    {
        BeforeLose();
        CountDownPanelHelper.StartCountDown(() => TriggerLose(GameWinType.Leave), null, LeaveNoticeSeconds);
    }

    public void TriggerCombo_Other(int level) => combo_Other.Combo(level);

    /// <summary>Ends play, whoever has won. It may run more than once in a battle.</summary>
    public void BeforeLose()
    {
        GameMediation.m_GameState = GameState.over;
        txt_TimeOutLose.SceneObject.SetActive(false);
        ownBar.Stop();
        otherBar.Stop();
        mainGame_AI_PVP.DisableAI();
        pXEmoji.DisAble();
        CountdownMgr.Instance.RemoveUpate(countdownIdfps);
    }

    /// <summary>Reports the own game as lost. The judgement turns that into a win if the opponent has left.</summary>
    public void TriggerLose(GameWinType type)
    {
        VorelDebug.Log($"TriggerLose gameWinType:{type}");
        Network.IsEnableServerTimeSync = false;
        if (isEndTrigger)
            VorelDebug.LogWarning("This battle's end has been triggered before.");
        isEndTrigger = true;

        if (type == GameWinType.CrossLine)
            PombixEvent.Player_LostByTouchLine(Network.RamTime());
        else if (type == GameWinType.TimeOut)
            PombixEvent.Player_LostByTimeOut(cloud.GetPXs_HighestPX().Highest?.cur_level ?? 0);
        BattleEnd.Report(isLocalWin: false, type);
    }

    protected override void OnInit()
    {
        base.OnInit();
        lb_GameSetting = LubanConfigController.Instance.lb_GameSettingConfig;
        RoomEvent.OnTriggerOtherPlayerLeave += OnTriggerOtherPlayerLeave;
        btn_pauseOnline.Clicked += () => UIManager.Instance.ShowWindow<Panel_PauseOnline>();
        mainGame_AI_PVP.Init();
        AI.SceneObject.SetActive(false);
        mainGame_AI_PVP.DisableAI();
        timeOutLose = new Timer_Stopwatch(IdleSeconds) { onFinish = () => cloud.DropPX() };
    }

    protected override void OnInitClould()
    {
        WireBoard(pombix_Prb);
        combo.onComboSucc += CountCombo;
        combo_Other.Init();
        cloud.onDropPombix += OnDropPombix;
        cloud.onDropPombix += _ => RefreshTimeOutLose();
        pXEmoji.Init();
        pXEmoji.onShowEmoji_Player2Other += OnEmoji_Player2Ohter;
        GameResponse.OnReceiveEmoji_Other2Player += OnEmoji_Ohter2Player;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        isEndTrigger = false;
        var opponent = Network.otherBoxModelData;
        var nickName = opponent.playerMatchData?.nickName ?? "";
        ownBar.Init(GlobalDataManager.Instance.UserName ?? "", Network.GetMergeTime, isMine: true);
        otherBar.Init(nickName, () => opponent.mergeTime, isMine: false);
        txt_otherPlayerName.Text = nickName;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        if (Network.IsOtherLeavedRoom)
        {
            OnTriggerOtherPlayerLeave();
            return;
        }

        if (showData?.name is not (AgainstPerson or AgainstComputer))
        {
            VorelDebug.LogError($"There is no battle of the kind '{showData?.name}'.");
            return;
        }

        InitGame(showData);
        RestartGame();
        countdownIdfps = CountdownMgr.Instance.AddToAutoUpateText(text_fps, FrameRate);
        AI.SceneObject.SetActive(showData.name == AgainstComputer);
        if (showData.name == AgainstComputer)
        {
            mainGame_AI_PVP.Refresh();
            mainGame_AI_PVP.EnableAI();
        }
    }

    // Left running, the explosion would pop pieces that the pool has handed to the next battle.
    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _explosion?.Cancel();
    }

    protected override void Update()
    {
        // Play can end ahead of the verdict. A time-out after that would be reported as the way that it ended.
        if (IsBattleRunning && GameMediation.m_GameState != GameState.over)
        {
            WatchIdleness();
            WatchClock();
            if (Network.PlayerIdentity == PvpPlayerIdentity.AI)
                WatchNetwork();
        }

        base.Update();
    }

    protected override void OnDestroy()
    {
        RoomEvent.OnTriggerOtherPlayerLeave -= OnTriggerOtherPlayerLeave;
        GameResponse.OnReceiveEmoji_Other2Player -= OnEmoji_Ohter2Player;
        _explosion?.Cancel();
        base.OnDestroy();
    }

    protected override void InitPipeline() => InitPipeline_New();

    protected override void Lose() => EndOwnGame(GameWinType.CrossLine);

    /// <summary>A battle's board is never saved.</summary>
    protected override void Save()
    {
    }

    // Written ten times a second, so only while it is shown, and from the texts kept of the rates shown before.
    private string FrameRate()
    {
        if (!text_fps.SceneObject.IsActiveInScene)
            return text_fps.Text;

        var rate = (int)(1 / Time.RealDelta);
        return rate is >= 0 and < 1000 ? FrameRates[rate] ??= $"fps:{rate}" : $"fps:{rate}";
    }

    private static void CountCombo(int length, int level)
    {
        var counts = LevelManger.Instance.comboCountDic;
        counts[level] = counts.GetValueOrDefault(level) + 1;
        // Its text would be made for every combo, logged or not.
        if (Log.Enabled)
            VorelDebug.LogWarning($"Combos at level {level}: {counts[level]}");
    }

    private void EndOwnGame(GameWinType type)
    {
        BeforeLose();
        TriggerLose(type);
    }

    private void WatchIdleness()
    {
        timeOutLose.Update();
        if (timeOutLose.timer >= IdleWarningSeconds)
            return;

        txt_TimeOutLose.SceneObject.SetActive(true);
        txt_TimeOutLose.Text = ((int)timeOutLose.timer).Digits();
    }

    private void WatchClock()
    {
        if (!Network.IsEnableServerTimeSync || Network.RamTime() > 0)
            return;

        VorelDebug.Log($"Out of time. TotalTime: {Network.TotalTime()}, GameTime: {Network.GameTime()}");
        EndOwnGame(GameWinType.TimeOut);
    }

    private void WatchNetwork()
    {
        triggerConnectedStep = (triggerConnectedStep + 1) % FramesBetweenNetworkChecks;
        if (triggerConnectedStep > 0 || !IsBattleRunning || Network.CanConnectedToAI)
            return;

        GameMediation.m_GameOnlineState = GameOnlineState.none;
        AIGameEvent.OnDisconnected?.Invoke();
        Network.OnCoutDown2ForceExitGame();
    }
}
