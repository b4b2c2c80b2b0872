/*
 * Runs the exchange of emojis in a battle. A pick reaches TriggerEmoji_Player_Other through
 * GameResponse.OnClickEmoji_PanelPXEmoji and has to pass the cool-down; the opponent's emoji
 * enters by TriggerEmoji_Other_Player, which has none. Both take an emoji from PXEmojiHelper, tell
 * their callback and leave the movement to Fly. Fly does not recycle what it moves: the end of the
 * clip or Refresh does that. Init has to come before the other calls, and Enable and DisAble
 * switch isRun, on which both directions and the countdown depend.
 */
namespace Game;

/// <summary>The battle's emoji bar: it opens the picker, keeps the cool-down and flies emojis to and fro.</summary>
public sealed partial class PXEmojiGroupPage : Component
{
    public const float EMOJICD = 3.5f;

    /// <summary>The player sends the emoji of this id.</summary>
    public Action<int>? onShowEmoji_Player2Other;

    /// <summary>The opponent's emoji of this id is shown.</summary>
    public Action<int>? onShowEmoji_Other2Player;

    public float bezierMoveTime = 1;
    public float scaleAnimationPoint = 1;
    public float animation_Scale_PosY_Pix = 200;
    public float animation_Scale_Time = 0.5f;

    /// <summary>
    /// Seconds until the player may send again. It stands still while isRun is false and may end
    /// slightly below zero, so test it with "&gt; 0", not against zero itself.
    /// </summary>
    private float emojiCDTimer;
    private Button btn_Show = null!;
    private Transform trans_EmojiParent = null!;
    private Button btn_EmojiColdTime = null!;
    private Image img_EmojiColdTime = null!;
    private SimpleBezier bezierList_Player_Other = null!;
    private SimpleBezier bezierList_Other_Player = null!;

    /// <summary>Whether a battle is running.</summary>
    public bool isRun { get; private set; }

    public LubanPXEmojiConfig lubanPXEmojiConfig { get; private set; } = null!;

    private static PXEmojiHelper Emojis => PXEmojiHelper.Instance;

    /// <summary>
    /// Call it once: a second call would subscribe again and handle every pick twice, while
    /// OnDestroy takes off a single subscription.
    /// </summary>
    public void Init()
    {
        lubanPXEmojiConfig = LubanConfigController.Instance.lubanPXEmojiConfig;
        GameResponse.OnClickEmoji_PanelPXEmoji += TriggerEmoji_Player_Other;
        img_EmojiColdTime = btn_EmojiColdTime.SceneObject.Require<Image>();
        // The dimmed cover lies over the show button while cooling, so a tap then brings the
        // notice instead of the picker.
        btn_EmojiColdTime.Clicked += () => RefuseWhileCooling();
        btn_Show.Clicked += OpenPicker;
    }

    /// <summary>Clears what the last battle left: the cool-down and the emojis in the air.</summary>
    public void Refresh()
    {
        emojiCDTimer = 0;
        foreach (var emoji in trans_EmojiParent.SceneObject.GetAllInChildren<PXEmoji>(includeInactive: true))
            Emojis.RecyclePXEmoji(emoji);
    }

    public void Enable() => isRun = true;

    public void DisAble()
    {
        isRun = false;
        UIManager.Instance.HideWindow<Panel_PXEmoji>();
    }

    public void TriggerEmoji_Player_Other(int id)
    {
        // Reported ahead of the checks, so a pick that is refused below is counted too.
        PombixEvent.Emoji_show($"{id}");
        // isRun is tested first, so that no emoji leaves its pool outside a battle.
        if (!isRun || Emojis.GetAPXEmoji(id) is not { } emoji)
            return;

        if (RefuseWhileCooling())
        {
            // The emoji has already left its pool at this point and would stay out, active and
            // unplaced, if it were not handed back.
            Emojis.RecyclePXEmoji(emoji);
            return;
        }

        emojiCDTimer = EMOJICD;
        onShowEmoji_Player2Other?.Invoke(id);
        Fly(emoji, bezierList_Player_Other).Forget();
    }

    public void TriggerEmoji_Other_Player(int id)
    {
        if (!isRun || Emojis.GetAPXEmoji(id) is not { } emoji)
            return;

        onShowEmoji_Other2Player?.Invoke(id);
        Fly(emoji, bezierList_Other_Player).Forget();
    }

    protected override void Update()
    {
        if (!isRun)
            return;

        // Read before the subtraction, so the cover is still shown in the frame in which the timer
        // runs out and goes in the next one. With 1.75 of 3.5 seconds left it is half filled.
        var isCooling = emojiCDTimer > 0;
        if (isCooling)
            emojiCDTimer -= Time.Delta;
        img_EmojiColdTime.SceneObject.SetActive(isCooling);
        img_EmojiColdTime.FillAmount = emojiCDTimer / EMOJICD;
    }

    /// <summary>
    /// The event is not owned by this page, and would go on calling it after its end.
    /// </summary>
    protected override void OnDestroy() => GameResponse.OnClickEmoji_PanelPXEmoji -= TriggerEmoji_Player_Other;

    private void OpenPicker()
    {
        if (isRun)
            UIManager.Instance.ShowWindow<Panel_PXEmoji>();
    }

    /// <summary>
    /// Answers whether the player still has to wait, and shows the notice as a side effect when so.
    /// </summary>
    private bool RefuseWhileCooling()
    {
        if (emojiCDTimer > 0)
            NoticeHelper.ShowNotcie(Tr("Emoji cooling down"), true, 3);
        return emojiCDTimer > 0;
    }

    /// <summary>
    /// Moves the emoji along the path in bezierMoveTime seconds, then enlarges and lifts it where
    /// it arrived. If the first phase stops early because the emoji has left trans_EmojiParent, the
    /// second does not start posing it either.
    /// </summary>
    private async Task Fly(PXEmoji emoji, SimpleBezier path)
    {
        var body = emoji.rectTransform;
        emoji.PlaceUnder(trans_EmojiParent);
        emoji.EnableAnimation_Spine();

        await Phase(bezierMoveTime, progress =>
            body.Position = path.GetVector(animationCurve_Speed.Evaluate(progress)));

        // Fixed once, because each frame sets the height anew from this base; adding to the
        // current position would pile up the rises.
        var arrival = body.LocalPosition;
        await Phase(animation_Scale_Time, progress =>
        {
            body.LocalScale = new Vector2(1 + animationCurve_Scale.Evaluate(progress));
            var rise = animationCurve_PosY.Evaluate(progress) * animation_Scale_PosY_Pix;
            body.LocalPosition = arrival + new Vector2(0, rise);
        });

        // An emoji that was recycled in mid-air may be somebody's icon by now.
        async Task Phase(float seconds, Action<float> pose)
        {
            // The time is tested before it is advanced, so the last pose can get a progress above
            // 1: a phase of 1 second with frames of 0.4 gives 0.4, 0.8 and 1.2. The length has to
            // be above zero, since progress is divided by it.
            for (var elapsed = 0f; elapsed <= seconds && !IsDestroyed && body.Parent == trans_EmojiParent;)
            {
                elapsed += Time.Delta;
                pose(elapsed / seconds);
                await Delay.NextFrame();
            }
        }
    }
}
