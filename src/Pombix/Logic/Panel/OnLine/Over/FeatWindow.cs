/*
 * Gives the pop-ups for a feat their common frame, buttons, share events and way of closing. A
 * derived window passes its share scene and preview icon to the constructor, builds its content
 * through Body and supplies Boast as the text to share. Whoever opens the window may set one
 * follow-up with OnCompleteDisplay; Dismiss runs it after the closing animation, and hiding the
 * window clears it.
 */
namespace Game;

/// <summary>A pop-up that celebrates a feat and offers to share it, ahead of the battle's result.</summary>
public abstract class FeatWindow(ShareSence scene, ShareIconName preview) : BaseWindow
{
    /// <summary>
    /// Holds a single action: a later OnCompleteDisplay replaces the earlier one, and null means
    /// that nothing follows.
    /// </summary>
    private Action? onCompleteDisplay;
    private Transform safeArea = null!;
    private Button btn_Hide = null!;
    private Button btn_Share = null!;

    /// <summary>What the player tells their friends.</summary>
    protected abstract string Boast { get; }

    /// <summary>Sets what follows when the pop-up is dismissed.</summary>
    public void OnCompleteDisplay(Action? action) => onCompleteDisplay = action;

    /// <summary>The pop-up: a picture in turning rays, above the feat's caption and figure.</summary>
    protected SceneObject Body(string title, SceneObject picture, string caption, SceneObject figure) =>
        Popup(title, height: 1080,
            Picture(Emitters.Art("rays")).Set<Image>(rays => rays.Color = Theme.Gold.Face).Sized(580)
                .With(new GRotate { Speed = 20, vector = Vector3.UnitZ }).At(Anchor.Top, y: -350),
            picture.Sized(380).At(Anchor.Top, y: -350),
            Text(caption, Theme.Body.In(Theme.Muted)).At(Anchor.Bottom, y: 424),
            Pill(Theme.Cream).Sized(700, 140).At(Anchor.Bottom, y: 310).Holding(figure.Fill(Insets.Symmetric(40, 6))),
            Footer(
                TextButton("btn_Share", Tr("Share"), Theme.Calm, Icon("share")).Bind(out btn_Share),
                TextButton("btn_Hide", Tr("OK"), Theme.Go).Bind(out btn_Hide))
        ).Bind(out safeArea);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    /// <summary>
    /// Both buttons are bound in Body alone, so a derived layout that does not call it fails here
    /// on a null button.
    /// </summary>
    protected override void OnInit()
    {
        base.OnInit();
        btn_Hide.Clicked += Dismiss;
        btn_Share.Clicked += Share;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PombixEvent.Share_show(scene);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        // An action set for one showing must not run at the next, so it has to be set anew each
        // time.
        onCompleteDisplay = null;
    }

    /// <summary>
    /// The follow-up runs before Hide because OnAfterHide drops it. The pop-up has therefore not
    /// been hidden yet when the follow-up starts.
    /// </summary>
    private void Dismiss() => UIAnimationHelper.UIScaleAnimation_Hide(safeArea, () =>
    {
        onCompleteDisplay?.Invoke();
        Hide();
    });

    /// <summary>
    /// Leaves the pop-up open and the follow-up pending, so the player still has to press OK.
    /// </summary>
    private void Share()
    {
        PombixEvent.Share_click(scene);
        VorelDebug.LogWarning($"Sharing {scene}");
        // Without an existing link manager nothing is shared, though the click has already been
        // reported.
        VorelDeepLinkMgr.InstanceNotAutoCreate?.ShareCustomLink(null, Boast, Tr("Pombix Game-Apps on Google Play"),
            Tr("2024 new competition system, updated pombix, double team, waiting."), preview.ToString());
    }
}
