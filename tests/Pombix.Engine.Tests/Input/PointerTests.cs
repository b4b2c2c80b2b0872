/*
 * Drives pointer input through a test world and checks what buttons and touch readers make of it.
 * One test taps and drags on a button that is clipped, disabled or covered; the other queues a
 * whole gesture before the first frame runs.
 */
namespace Pombix.Engine.Tests;

public sealed class PointerTests
{
    [Fact]
    public void AClickNeedsPressAndReleaseOnAReachableButton()
    {
        using var world = new TestWorld();
        var clicks = 0;
        var window = new SceneObject().Sized(100).With(new Clip()).Spawn(world.Root);
        var button = new Button { Clicked = () => clicks++ };
        Target().With(button).Spawn(window.Transform);

        // The window reaches 50 units either side of 540 and the button 100, so this tap hits
        // both, while one at 620 hits only the button's clipped part.
        world.Tap(540, 960);
        Assert.Equal(1, clicks);

        world.Tap(620, 960); // On the button, but clipped away.
        world.Drag(new Vector2(540, 960), new Vector2(100, 100));
        button.Interactable = false;
        world.Tap(540, 960);
        button.Interactable = true;
        var cover = Target().Spawn(world.Root);
        world.Tap(540, 960);
        Assert.Equal(1, clicks);

        cover.Require<Image>().TakesPointer = false;
        world.Tap(540, 960);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AGestureQuickerThanAFrameIsSeenPhaseByPhase()
    {
        using var world = new TestWorld();
        world.Runtime.Input.PressPointer(new Vector2(10, 10));
        world.Runtime.Input.MovePointer(new Vector2(20, 10));
        world.Runtime.Input.MovePointer(new Vector2(40, 10));
        world.Runtime.Input.ReleasePointer(new Vector2(40, 10));

        var seen = new List<(TouchPhase, float)>();
        for (var frame = 0; frame < 5; frame++)
        {
            world.Frames();
            // Frames with no touch add nothing, so five frames yield three entries; the two queued
            // moves merge into one of 30.
            seen.AddRange(Input.Touches.ToArray().Select(touch => (touch.Phase, touch.Delta.X)));
        }

        Assert.Equal([(TouchPhase.Began, 0), (TouchPhase.Moved, 30), (TouchPhase.Ended, 0)], seen);
    }

    private static SceneObject Target() => new SceneObject().Sized(200).With(new Image { TakesPointer = true });
}
