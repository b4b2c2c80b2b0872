namespace Game;

/// <summary>The single game's screen, and the base of the battle's. Every showing starts or resumes a game.</summary>
[UIResPath(TemplatePath)]
public partial class Panel_MainGame : BaseWindow
{
    public Transform safeArea = null!;
    public Cloud cloud = null!;
    public CloudController cloudController = null!;
    public Img_loseCtr img_LoseCtr = null!;
    public Combo_PX combo = null!;

    /// <summary>Reported with the end of each game.</summary>
    public int aliveNum;

    private readonly Vector2 _bubbleStartPos = Vector2.Zero;
    private PombixsReader pombixsReader = null!;
    private Transform tra_randPX = null!;
    private GImage_SizeAdaptive img_px1 = null!;
    private SceneObject mask = null!;
    private Collider coll_lose = null!;
    private Image img_lose = null!;

    // A derived screen's template may do without these.
    private Label? txt_score;
    private Label? txt_HighestScore;
    private Label? txt_step;

    private Vector2 _losePos;
    private double timeStart;
    private bool half;

    private int _step;

    /// <summary>The number of steps of the current level.</summary>
    public int step
    {
        get => _step;
        set
        {
            _step = value;
            txt_step?.Text = $"{value}";
        }
    }

    private static GlobalDataManager Globals => GlobalDataManager.Instance;
    private static PlayerSave_LevelManager SavedGame => PlayerSave_LevelManager.Instance;

    /// <summary>How many pieces the board's pool makes ahead at a game's start.</summary>
    protected virtual int BoardPiecesAhead => Cloud.PiecesAhead;

    /// <summary>Starts a game: the saved one if there is one, else a new one.</summary>
    public void RestartGame()
    {
        AbandonLossSequence();
        LevelManger.Instance.DropCount = 0;
        Globals.score = 0;
        Globals.GameStartEvent();
        Globals.islose = false;
        timeStart = Time.Elapsed;
        GameMediation.m_GameState = GameState.playing;
        combo.ResetCombo();
        cloud.Refresh();
        ParticleManager.Instance.UIPombixParticle.Recycle();
        InitPipeline();
        ClosePausePanel();
        cloud.KeepPiecesAhead(BoardPiecesAhead);
        cloudController.PrepareForPlay();
        SoundManager.Instance.KeepSourcesForPlay();
        ParticleManager.Instance.UIPombixParticle.PrepareForPlay();
        combo.PreparePictures();
        SavedGame.data.fruitDatas.EnsureCapacity(Cloud.PiecesAhead);
        SavedGame.MakeRoomForFullBoard();
        NativeCalls.BindAhead();
        if (IsPlayerKnown)
            VorelRankHelper.PrepareToPost();

        // What was built for this game, and what the windows before it left, would otherwise be collected in the frames
        // of play, in a pause of up to a few frames; the frame that starts a game is a long one already. The collector
        // skips it where little has been made since its last collection, as after a single game.
        GC.Collect(1, GCCollectionMode.Optimized, blocking: true);
    }

    public void NextCP() => RestartGame();

    public void InitPipeline_New() => LevelManger.Instance.StartGame(Application.Clock.GetLocalNow().DateTime, 0);

    public void ShowWinOrLose(ResultType result) =>
        UIManager.Instance.ShowWindow<Panel_Result>(new UIWindowContextData("win", result));

    /// <summary>Every such component on the active pieces of the board; the held piece is not on it.</summary>
    public List<T> GetAllPXFromPXCreater<T>() where T : Component =>
        cloud.tans_PombixParent.SceneObject.GetAllInChildren<T>();

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Normal;

    protected override void OnInit()
    {
        base.OnInit();
        GameMediation.GameStateChange += OnGameStateChange;
        img_px1 = tra_randPX.Find(nameof(img_px1))!.SceneObject.Require<GImage_SizeAdaptive>();
        img_LoseCtr.onDead += LoseAction;
        OnInitClould();
        rank?.Init();
        ShowRanksOnceRead();
        ReadPicturesAhead();
    }

    // The background, the board's art, the ranks' medals and the windows that end a game would otherwise be read from
    // their files in the frames of play in which they are first drawn, each leaving up to half a megabyte of garbage.
    private void ReadPicturesAhead()
    {
        PictureReading.ReadAhead(SceneObject);
        var windows = UIManager.Instance;
        foreach (var window in (BaseWindow?[])
            [windows.GetWindow<Panel_Lose>(), windows.GetWindow<Panel_RankUp>(), windows.GetWindow<Panel_Waiting>()])
        {
            if (window is not null)
                PictureReading.ReadAhead(window.SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OpeniPhoneX(safeArea, true);
        timeStart = Time.Elapsed;
        _UpdateScore(Globals.score);
        UpdataManager.UpdateScore += _UpdateScore;
        step = Globals.GetLevelInfo(Globals.curCheckPoint)?.Level_step ?? 0;
        img_lose.Transform.LocalPosition = _losePos = coll_lose.Transform.LocalPosition;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        RestartGame();
        ShowRecords();

        // The lists may have arrived, or the player's name changed, since the screen was built.
        RefreshRank();
    }

    // Another window may take the screen away in the middle of a game, as an accepted invitation does. The save
    // comes before the screen is switched off, which would stop a merge under way half done.
    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        Save();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        PXSDKManager.Instance.HideBanner();
    }

    protected override void Update()
    {
        base.Update();
        half = !half;
        if (half)
            img_LoseCtr.SetHeightestPX(cloud.GetPXs_HighestPX().Highest?.rectTransform);
        SaveWhenStill();
    }

    protected override void OnBackground(bool inBackground)
    {
        if (!inBackground)
            return;

        RecordResult();
        Save();
    }

    protected override void OnDestroy()
    {
        GameMediation.GameStateChange -= OnGameStateChange;
        UpdataManager.UpdateScore -= _UpdateScore;
        StopAwaitingFirstRead();
        _lossSequence?.Stop();
        base.OnDestroy();
    }

    /// <summary>Wires the dropper to the hand, the score, the combo display and the preview.</summary>
    protected virtual void OnInitClould()
    {
        WireBoard(ResourceManager.Instance.Load<Pombix>(Pombix.TemplatePath)!);
        cloud.onDropPombix += _ => LevelManger.Instance.DropCount++;
        cloud.onAddNewPombix += (_, _) => MarkBoardChanged();
        cloud.onMerge += _ => MarkBoardChanged();
    }

    /// <summary>The wiring that every kind of game needs, for pieces made from this template.</summary>
    protected void WireBoard(Pombix pieceTemplate)
    {
        combo.Init();
        cloud.onAddNewPombix += _UpdatePieline;
        cloud.InitSet(pieceTemplate);
        cloud.onMerge += level =>
        {
            Globals.score += GameFormulaManager.CalculatorPXScore(level);
            combo.Combo(level);
        };

        cloudController.onDrag += cloud.ShowTargetLine;
        cloudController.onEndDrag += cloud.HideTargetLine;
        cloudController.onEndDrag += () => cloud.DropPX();
        cloudController.onClick += () => cloud.DropPX();
    }

    /// <summary>Fills the fresh board of a game that starts.</summary>
    protected virtual void InitPipeline()
    {
        MarkBoardChanged();
        if (SavedGame.data.fruitDatas.Count == 0)
        {
            InitPipeline_New();
            return;
        }

        InitPipeline_Continue(SavedGame.data);
        SavedGame.CleanChallengeLevelData();
    }

    /// <summary>Keeps the unfinished game for later, or forgets a lost one.</summary>
    protected virtual void Save()
    {
        if (GameMediation.m_GameState == GameState.over)
        {
            // A game is also over once the player has left for home, and that one has just been saved.
            if (Globals.islose)
                SavedGame.CleanChallengeLevelData();
            return;
        }

        cloud.CompleteMerges();
        cloud.MakePendingPiece();
        var board = SavedGame.data.fruitDatas;
        cloud.CopyFruitDatasTo(board);
        SavedGame.SaveChallengeLevelData(Globals.score, cloud._tempPombix?.cur_level ?? 1, cloud._bubbleNextLvl,
            board, LevelManger.Instance.gameStartTime, LevelManger.Instance.mergeCount);
    }

    /// <summary>Previews the piece that follows the held one.</summary>
    protected void _UpdatePieline(int now, int next)
    {
        var skin = PlayerSave_PlayerDataManager.Instance.GetPombixNowSkinSave(next);
        img_px1.SetSprite(SkinLoadHelper.Instance.LoadSkinSprite(skin));
        img_px1.Transform.LocalPosition = _bubbleStartPos;
    }

    private void InitPipeline_Continue(PlayerSave_LevelData saved)
    {
        Globals.score = saved.lastScore;
        pombixsReader.InstantiatePombixs(saved.fruitDatas);
        LevelManger.Instance.StartGame(saved.lastGameStartTime, saved.lastGameMergeCount);
        cloud.Reload(saved.nowPombixLevel, saved.nextPombixLevel);
    }

    private void OnGameStateChange(GameState state)
    {
        mask.SetActive(state != GameState.playing);
        if (state == GameState.playing)
        {
            cloudController.SetEnable();
            img_LoseCtr.Enable();
        }
        else
        {
            cloudController.SetDisable();
            img_LoseCtr.Disable();
            cloud.HideTargetLine();
        }
    }

    private void _UpdateScore(int score) => txt_score?.ShowNumber(score);

    private void ShowRecords()
    {
        txt_HighestScore?.Text = $"{Globals.highest_score}";
        rank?.SetLastScore(Globals.last_Score);
    }
}
