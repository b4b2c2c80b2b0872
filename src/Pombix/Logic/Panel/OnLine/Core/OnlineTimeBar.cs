namespace Game;

/// <summary>One player's name and time left, with a crown for whoever has earned more of it.</summary>
public sealed partial class OnlineTimeBar : Component
{
    private const int EffectsAhead = 5;

    private Label txt_name = null!;
    private Transform winTag = null!;
    private Sprite HealthyColor = null!;
    private Sprite CarefulColor = null!;
    private Sprite WarningColor = null!;
    private SlicedFilledImage img_Bar = null!;
    private Label txt_Time = null!;
    private Transform tra_addTime = null!;
    private GFloatingText txt_addTime = null!;
    private Transform trans_ParticleTarget = null!;
    private SimpleParticle eff_bloodBarEff = null!;
    private Transform trans_Particle_AddScore = null!;
    private Func<int> MergeTime = () => 0;
    private int idText;
    private int idImgae;
    private float colorBarWidth;
    private bool isMine;

    // Made when a battle starts rather than for every flight, as a method handed over as a callback would be.
    private Action? onArrival;

    public TimeBarColorType mBarColorType { get; private set; }

    /// <summary>Where score flights end.</summary>
    public Transform Trans_ParticleTarget => trans_ParticleTarget;

    private static GeneralParticleContainer Effects => ParticleManager.Instance.GParticleContainer_UI;

    /// <summary>Starts following one side's clock.</summary>
    public void Init(string name, Func<int> bonusSeconds, bool isMine)
    {
        this.isMine = isMine;
        onArrival ??= ShowAddScoreParticle;
        // Read now, where the bar's first change of colour in play would read them.
        PictureReading.ReadAhead(CarefulColor);
        PictureReading.ReadAhead(WarningColor);
        mBarColorType = TimeBarColorType.Healthy;
        OnSetTileBarColor();
        txt_name.Text = name;
        MergeTime = bonusSeconds;

        idImgae = CountdownMgr.Instance.AddToAutoUpateFloat(ShowFill, () => RamTime() / 1000f / TotalTime());
        idText = CountdownMgr.Instance.AddToAutoUpateText(txt_Time, FormatRamTime);

        var (texts, template) = (VFXManager.Instance, txt_addTime.SceneObject.Require<Label>());
        if (isMine)
            (texts.localTransParent, texts.localShowText) = (tra_addTime, template);
        else
            (texts.serverTransParent, texts.serverShowText) = (tra_addTime, template);
    }

    /// <summary>Freezes the bar as it is.</summary>
    public void Stop()
    {
        CountdownMgr.InstanceNotAutoCreate?.RemoveUpate(idText);
        CountdownMgr.InstanceNotAutoCreate?.RemoveUpate(idImgae);
    }

    /// <summary>The seconds that this side has in all.</summary>
    public int TotalTime() => MergeTime() + PXPunMgr.BASETIME_PLAYGAME;

    /// <summary>The milliseconds that this side has left.</summary>
    public int RamTime() => TotalTime() * 1000 - PXPunMgr.Instance.GameTime();

    public string FormatRamTime() => ClockText.MinutesAndSeconds(RamTime() / 1000);

    /// <summary>Gives the bar the sprite of its colour state.</summary>
    public void OnSetTileBarColor() => img_Bar.Sprite = mBarColorType switch
    {
        TimeBarColorType.Healthy => HealthyColor,
        TimeBarColorType.Careful => CarefulColor,
        _ => WarningColor,
    };

    public void OnTimeBarFillMountChange(float fill)
    {
        SetWinTagPercent(fill);
        var color = fill switch
        {
            > 0.6f => TimeBarColorType.Healthy,
            > 0.2f => TimeBarColorType.Careful,
            _ => TimeBarColorType.Warning,
        };
        if (color == mBarColorType)
            return;

        mBarColorType = color;
        OnSetTileBarColor();
    }

    public void SetWinTagPercent(float fill)
    {
        var network = PXPunMgr.Instance;
        var ownLead = network.GetMergeTime() - network.otherBoxModelData.mergeTime;
        winTag.SceneObject.SetActive(isMine ? ownLead > 0 : ownLead < 0);
        winTag.AnchoredPosition = winTag.AnchoredPosition with { X = (1 - Math.Clamp(fill, 0, 1)) * colorBarWidth };
    }

    /// <summary>The seconds that a particle flown to the own bar lingers there.</summary>
    public const float OwnLinger = 2;

    /// <summary>The seconds that a particle flown to the opponent's bar lingers there.</summary>
    public const float OtherLinger = 1.5f;

    /// <summary>Flies a score particle from a world position to this bar, which sparks when it arrives.</summary>
    public void ReceiveFlight(Vector2 start, Vector3 crossDir, float walkTime, float stopTime) =>
        ParticleManager.Instance.UIBezierParticle.StartParticle_ScoreParticle(
            start, trans_ParticleTarget.Position, crossDir, walkTime, stopTime, onArrival, null);

    public void ShowAddScoreParticle()
    {
        if (GameMediation.m_GameOnlineState == GameOnlineState.playing)
            Effects.AddParticle(eff_bloodBarEff, trans_Particle_AddScore);
    }

    protected override void OnCreate()
    {
        colorBarWidth = img_Bar.Transform.Width;
        Effects.InitSetParticle(eff_bloodBarEff, EffectsAhead);
        trans_Particle_AddScore.MakeRoomForChildren(EffectsAhead);
    }

    // Sparks that were hidden with the screen would play again now.
    protected override void OnEnable()
    {
        foreach (var spark in trans_Particle_AddScore.SceneObject.GetAllInChildren<SimpleParticle>())
            Effects.RecycleParticle(eff_bloodBarEff.Name, spark);
    }

    protected override void OnDisable() => Stop();

    private void ShowFill(float fill)
    {
        img_Bar.FillAmount = fill;
        OnTimeBarFillMountChange(fill);
    }
}
