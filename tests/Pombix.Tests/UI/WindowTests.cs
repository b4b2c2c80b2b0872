/*
 * Exercises UIManager with four small windows registered by Launch, and the message box and toast
 * built on it. First writes its hooks, clicks and mask taps to Calls, and Second, Animated and
 * Popping inherit that and add a second type, a hand-driven animation or a pop-in. Tests show,
 * hide or destroy windows through the manager, run frames and then compare the calls, sorting
 * orders or registration. Launch has to run first, because the windows are found by the names it
 * registers.
 */
using System.Numerics;
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class WindowTests
{
    private static UIManager Windows => UIManager.Instance;

    [Fact]
    public void HooksRunOnceInOrderAndRepeatedRequestsDoNothing()
    {
        using var world = Launch();
        var window = Windows.PreLoadWindow<First>()!;
        Assert.False(window.SceneObject.Active);

        // The window already exists but is inactive, so no second "init" follows. It is not yet
        // counted as shown inside OnAfterShow, and the caller's callback comes after that hook.
        Windows.ShowWindow<First>(_ => window.Calls.Add("shown"), new UIWindowContextData("data"));
        // The window is already showing, so neither its hooks nor this callback run. In the same
        // way the destroy request below finds it hidden and leaves it registered.
        Windows.ShowWindow<First>(_ => window.Calls.Add("shown again"), null);
        window.Hide(() => window.Calls.Add("hidden"));
        Windows.HideWindowAndDestroy<First>();
        world.Frames(3);

        Assert.Equal(
            ["init", "before show: data", "after show, counted: False", "shown", "after hide", "hidden"], window.Calls);
        Assert.Same(window, Windows.GetWindow<First>());
    }

    [Fact]
    public void EachShowStacksAboveWhatIsVisibleInItsLayer()
    {
        using var world = Launch();
        var first = Windows.ShowWindow<First>()!;
        var second = Windows.ShowWindow<Second>()!;
        // Each window has two canvases, its own and the button's, so First takes 300 and 301 and
        // Second begins at 302. Shown again, First goes above Second's 303 to 304 and 305.
        Assert.Equal((300, 302), (first.MinPanelDepth, second.MinPanelDepth));

        first.Hide();
        Windows.ShowWindow<First>();
        Assert.Equal([304, 305], first.SceneObject.GetAllInChildren<Canvas>().Select(canvas => canvas.SortingOrder));
        Assert.Same(first, Windows.GetCurrentTopWindow());
        // The mask is reused when a window is shown for the second time; another one would darken
        // the screen twice.
        Assert.Single(first.Transform.Children, child => child.Name == "_WindowBg");

        Windows.HideAllWindow(includeFixed: false);
        Assert.Null(Windows.GetAllShownWindows());
    }

    [Fact]
    public void OneClickInATenthOfASecondIsRoutedAndTheMaskTakesTheRest()
    {
        using var world = Launch();
        var window = Windows.ShowWindow<First>()!;
        world.Frames();
        // Drops the entries for init and show, so that what remains comes from the taps.
        window.Calls.Clear();

        world.Tap("btn_go");
        // This tap follows too soon and is dropped, while the one after 6 more frames, a tenth of
        // a second, is routed. The tap in the corner lands on the mask, which answers even right
        // after a button.
        world.Tap("btn_go");
        world.Frames(6);
        world.Tap("btn_go");
        world.Tap(Vector2.One);
        world.Frames(6);

        Assert.Equal(["btn_go", "btn_go", "mask"], window.Calls);
    }

    [Fact]
    public void AWindowDestroyedBehindTheManagersBackIsBuiltAnew()
    {
        using var world = Launch();
        var old = Windows.ShowWindow<First>()!;
        // The object is destroyed directly, without the manager being told, so it still has an
        // entry for a dead window. ShowWindow must notice this and build a new one.
        old.SceneObject.Destroy();
        world.Frames();

        var rebuilt = Windows.ShowWindow<First>();

        Assert.NotSame(old, rebuilt);
        Assert.Same(rebuilt, Windows.GetCurrentTopWindow());
    }

    [Fact]
    public void AnAnimatedWindowIsLockedUntilItsEntranceOrExitHasPlayed()
    {
        using var world = Launch();
        var window = Windows.ShowWindow<Animated>()!;
        // The entrance has not finished, so this request is ignored and the window stays shown and
        // locked.
        window.Hide();
        Assert.True(window.IsLock && Windows.IsWindowShown<Animated>());

        window.Finish();
        window.Hide();
        // The exit is under way, so this request is ignored too. The window no longer counts as
        // shown, yet its object stays active until the exit reports its end.
        Windows.ShowWindow<Animated>();
        Assert.Equal((true, false), (window.SceneObject.Active, Windows.IsWindowShown<Animated>()));

        window.Finish();
        Assert.Equal((false, false), (window.SceneObject.Active, window.IsLock));
    }

    [Fact]
    public void AWindowWithAPopInStaysRegisteredUntilItHasShrunkAway()
    {
        using var world = Launch();
        var window = Windows.ShowWindow<Popping>()!;
        world.Frames(30);

        Windows.DestroyWindow<Popping>();
        // The window is still shrinking after 20 frames and has to remain the top window until
        // then; by 30 frames it is gone.
        world.Frames(20);
        Assert.Same(window, Windows.GetCurrentTopWindow());

        world.Frames(10);
        Assert.True(window.IsDestroyed);
        Assert.Null(Windows.GetWindow<Popping>());
    }

    [Fact]
    public void AMessageIsAnsweredOnceAndTheNextOneSurvivesItsPopOut()
    {
        using var world = Launch();
        var answers = new List<string>();
        MessageBoxHealper.Show_TwoButtonMSGBos("one", () => answers.Add("yes"), () => answers.Add("no"), false);
        world.Frames(30);
        // The message may not be cancelled, so a tap on the mask does nothing. Yes then gives the
        // answer, and the tap on No comes too late to add another.
        world.Tap(Vector2.One);
        world.Tap("btn_Yes");
        world.Tap("btn_No");
        Assert.Equal(["yes"], answers);

        // The answer to "two" opens "three" in the same window while that is still popping out.
        // The end of the old exit must not close the new message.
        MessageBoxHealper.Show_OneButtonMSGBos(
            "two", () => MessageBoxHealper.Show_OneButtonMSGBos("three", null, true), false);
        world.Frames(30);
        world.Tap("btn_Yes");
        world.Frames(30);
        Assert.Equal("three", Scene.Find("txt_Detial")?.Require<Label>().Text);

        world.Tap(Vector2.One);
        world.Frames(30);
        Assert.False(Windows.IsWindowShown<Panel_Messagebox>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAMessageThatMayBeDeclinedOffersAClose(bool isCanBeCancel)
    {
        using var world = Launch();
        MessageBoxHealper.Show_OneButtonMSGBos("buy?", null, isCanBeCancel);
        world.Frames(30);

        // A button that is missing and one that is inactive both count as not offered.
        Assert.Equal(isCanBeCancel, Scene.Find("btn_Close") is { Active: true });
        if (!isCanBeCancel)
        {
            // A question has its No button, and needs no second way out.
            MessageBoxHealper.Show_TwoButtonMSGBos("buy?", null, null, true);
            Assert.False(Scene.Find("btn_Close") is { Active: true });
            return;
        }

        world.Tap("btn_Close");
        world.Frames(30);
        Assert.False(Windows.IsWindowShown<Panel_Messagebox>());
    }

    [Fact]
    public void ANewToastRestartsTheTimer()
    {
        using var world = Launch();
        NoticeHelper.ShowNotcie("a", true, 3);
        world.Frames(60);
        // The first toast would end 120 frames from here. The second gets its full 3 seconds, or
        // 180 frames: it is still there after 179 and gone one frame later.
        NoticeHelper.ShowNotcie("b", true, 3);

        world.Frames(179);
        Assert.Equal(311, Scene.Find("rect_notice")?.Transform.Width);
        world.Frames();
        Assert.Null(Scene.Find("rect_notice"));
    }

    /// <summary>
    /// The names registered here have to match the UIResPath attributes of the window classes
    /// below.
    /// </summary>
    private static GameWorld Launch()
    {
        var world = new GameWorld().Launch();
        Resources.Add("first", Template.Of(() => Kit.Window<First>(_ => Content())));
        Resources.Add("second", Template.Of(() => Kit.Window<Second>(_ => Content())));
        Resources.Add("animated", Template.Of(() => Kit.Window<Animated>(_ => Content())));
        Resources.Add("popping", Template.Of(() => Kit.Window<Popping>(_ => Content())));
        return world;

        // The button has a Canvas of its own so that a window owns two sorting orders, which the
        // stacking test relies on.
        static SceneObject[] Content() =>
            [Kit.TextButton("btn_go", "Go", Theme.Go).With(new Canvas { SortingOrder = 5 })];
    }

    [UIResPath("first")]
    private class First : BaseWindow
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The black mask gives OnClickBgMask something to be called from, and the derived windows
        /// inherit this setting.
        /// </summary>
        protected override void OnInitProperty(ref UIWindowProperty property) =>
            (property.windowType, property.bgMaskMode) = (UIWindowType.Popup, UIWindowBgMaskMode.Black);

        protected override void OnInit() => Calls.Add("init");

        protected override void OnBeforeShow(UIWindowContextData? showData) =>
            Calls.Add($"before show: {showData?.name}");

        protected override void OnAfterShow(UIWindowContextData? showData) =>
            Calls.Add($"after show, counted: {Windows.IsWindowShown<First>()}");

        protected override void OnAfterHide(UIWindowContextData? hideData) => Calls.Add("after hide");

        protected override void OnClickCollider(SceneObject go, object[] args) => Calls.Add(go.Name);

        protected override void OnClickBgMask() => Calls.Add("mask");
    }

    [UIResPath("second")]
    private sealed class Second : First;

    [UIResPath("animated")]
    private sealed class Animated : First, IWindowAnimation
    {
        /// <summary>
        /// Holds the callback of the latest animation, entrance or exit, and is null until the
        /// first show. The test calls it to end that animation at a moment of its choosing.
        /// </summary>
        public Action Finish { get; private set; } = null!;

        public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => Finish = onComplete;

        public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => Finish = onComplete;
    }

    [UIResPath("popping")]
    private sealed class Popping : First
    {
        /// <summary>
        /// Naming a transform here gives the window its pop-in and its shrinking exit. The base
        /// method is not called, so "init" is not recorded for this window.
        /// </summary>
        protected override void OnInit() => _showAnimation = Transform.Find("btn_go");
    }
}
