namespace Game;

/// <summary>Recognises chains of merges at consecutive levels, and shows a long one's length for a while.</summary>
public sealed partial class Combo_PX : Component
{
    private const int DigitCount = 10;

    // More chains than a board's merges keep going at once.
    private const int ChainsAhead = 32;

    /// <summary>Called with the count and the merge's level each time the display is shown.</summary>
    public Action<int, int>? onComboSucc;

    /// <summary>The share of the display time over which it fades out.</summary>
    public float comboDisTipTime = 0.25f;

    private readonly LinkedList<ComboRecord> combos = new();

    // Chains that have ended, kept with their nodes for the next ones, so that a merge makes no garbage.
    private readonly Stack<LinkedListNode<ComboRecord>> endedChains = new();
    private Transform rect_ComboParent = null!;
    private ComboShowImg prefab_Combo = null!;
    private GObjPool_WithPopList<ComboShowImg> comboPool = null!;
    private List<Sprite> sprites = [];
    private SceneObject comboLight = null!;
    private ParticleEmitter p_ComboLight = null!;
    private CanvasGroup? canvasGroup;
    private Label _title = null!;

    // The pop of the digits, kept for every combo. It always grows from the same scale, which it takes once.
    private Tween? _pop;
    private Timer_Stopwatch watch = new(0);
    private GameSettingConfig gameSetting = null!;

    /// <summary>The count now shown, or 0.</summary>
    public int combo { get; set; }

    /// <summary>The highest merge level of the chain now shown, or 0.</summary>
    public int nowMaxLevel { get; set; }

    public void Init()
    {
        gameSetting = ConfigController.Instance.gameSettingConfig;
        watch = new Timer_Stopwatch(gameSetting.comboresetTime) { onFinish = ResetCombo };
        canvasGroup = Get<CanvasGroup>();
        if (canvasGroup is null)
            Log.Error("Combo_PX没有找到canvasGroup组件！");
        comboPool = new(rect_ComboParent, prefab_Combo, 2);
        if (sprites.Count != DigitCount)
            Log.Error("Combo图片数量不为10！");
        sprites.ForEach(PictureReading.ReadAhead);
        EndAllChains();
    }

    /// <summary>Registers the merge of two pieces of this level.</summary>
    public void Combo(int level)
    {
        if (level <= nowMaxLevel)
            return;

        if (!watch.isRun)
            ExtendChains(level);
        else if (combo >= gameSetting.latestComboCount && level == nowMaxLevel + 1)
            (combo, nowMaxLevel) = (combo + 1, level);

        if (combo < gameSetting.latestComboCount)
            return;

        Show();
        onComboSucc?.Invoke(combo, level);
    }

    /// <summary>Ends the display at once and forgets every chain.</summary>
    public void ResetCombo()
    {
        watch.Reset();
        canvasGroup?.Alpha = 0;
        combo = nowMaxLevel = 0;
        EndAllChains();
        comboPool.RecycleOutlist();
    }

    /// <summary>
    /// Has the pictures of the rays and stars made for the screen as it is drawn, in the frame that starts a game: the
    /// first combo would otherwise make them in play. The chains that merges start, the digits' pop, their row's room,
    /// the title's glyphs and the rays' way of telling their end, are made then too.
    /// </summary>
    public void PreparePictures()
    {
        Runtime.Current.PrepareDrawing(comboLight);
        comboLight.Get<SimpleParticle>()?.Listen();
        _title.MakeReady();
        (_pop ??= MakePop()).Kill();
        comboPool.KeepAhead(2);
        rect_ComboParent.SceneObject.Get<LayoutGroup>()?.MakeRoom(rect_ComboParent.Children.Count);
        while (endedChains.Count < ChainsAhead)
            endedChains.Push(new LinkedListNode<ComboRecord>(new ComboRecord(0, 0, 0)));
    }

    /// <summary>Holds the countdown where it is.</summary>
    public void StopCombo() => watch.Stop();

    protected override void OnEnable() => comboLight.SetActive(false);

    protected override void Update()
    {
        watch.Update();
        if (!watch.isRun)
            AgeChains();
        else if (combo > 0 && watch.timer / (watch.time * comboDisTipTime) is >= 0 and < 1 and var alpha)
            canvasGroup?.Alpha = alpha;
    }

    private void ExtendChains(int level)
    {
        var isLongEnough = false;
        foreach (var record in combos)
        {
            if (record.level != level - 1)
                continue;

            record.level = level;
            if (++record.combo >= gameSetting.latestComboCount)
                (combo, nowMaxLevel, isLongEnough) = (record.combo, level, true);
        }

        if (isLongEnough)
            return;

        if (!endedChains.TryPop(out var node))
            node = new LinkedListNode<ComboRecord>(new ComboRecord(0, 0, 0));
        (node.Value.level, node.Value.combo, node.Value.liveTime) = (level, 1, gameSetting.comboresetTime);
        combos.AddLast(node);
    }

    private void EndChain(LinkedListNode<ComboRecord> node)
    {
        combos.Remove(node);
        endedChains.Push(node);
    }

    private void EndAllChains()
    {
        while (combos.First is { } node)
            EndChain(node);
    }

    private void AgeChains()
    {
        for (var node = combos.First; node is not null;)
        {
            var next = node.Next;
            if ((node.Value.liveTime -= Time.Delta) <= 0)
                EndChain(node);
            node = next;
        }
    }

    private void Show()
    {
        if (comboLight.Active)
            p_ComboLight.Play();
        else
            comboLight.SetActive(true);

        watch.Restart();
        canvasGroup?.Alpha = 1;
        comboPool.RecycleOutlist();
        // The digits from the highest down, none for nothing.
        var place = 1;
        while (place <= combo / 10)
            place *= 10;
        for (; combo > 0 && place > 0; place /= 10)
            comboPool.GetLast().image.Sprite = sprites[combo / place % 10];

        Layout.Rebuild(rect_ComboParent);
        rect_ComboParent.KillTweens();
        rect_ComboParent.LocalScale = new Vector2(0.4f);
        if (_pop is null)
            _pop = MakePop();
        else
            _pop.Renew();
    }

    // It takes its start, the scale that a combo sets, when it first plays, not when it is made.
    private Tween MakePop() => rect_ComboParent.TweenScale(1, 0.3f).SetEase(Ease.OutBack);

    /// <summary>A chain: its last merge's level, its length, and the seconds that it may still wait.</summary>
    private sealed class ComboRecord(int level, int combo, float liveTime)
    {
        public int level = level;
        public int combo = combo;
        public float liveTime = liveTime;
    }
}
