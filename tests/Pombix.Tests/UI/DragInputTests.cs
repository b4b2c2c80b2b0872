/*
 * Checks how touches become start, drag, end and click callbacks in G_ScreenDragInput, and how a
 * Button behaves when a drag begins on it. The tracker's callbacks append one word each to _calls,
 * so a test compares the whole order of events. The first test goes through the simulated pointer
 * and the frame loop, while the second hands touch lists straight to Track. The third leaves the
 * tracker out and puts a Button inside a Draggable under MyInputModule.
 */
using System.Numerics;
using Pombix.Engine;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class DragInputTests
{
    private static readonly Vector2 Centre = Screen.Size / 2;

    private readonly List<string> _calls = [];

    /// <summary>
    /// The area reaches 200 from the centre, and the control covers 100 to 200 on its right. A
    /// start at 300 is therefore outside, and moving back to the centre does not bring the touch
    /// in. A start at 150 lies under the control and counts unless isRaycast is set. A move of (4,
    /// 4) is still a click although it is about 5.7 long, while 5 along one axis is a drag, so the
    /// straight distance is not what decides.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, false, "start click")]
    [InlineData(0, 0, -5, false, "start drag end")]
    [InlineData(300, -300, 0, false, "")]
    [InlineData(150, 0, 0, false, "start click")]
    [InlineData(150, 0, 0, true, "")]
    [InlineData(0, 5, 0, true, "start drag end")]
    public void ATouchIsATapADragOrNothing(float startX, float moveX, float moveY, bool isRaycast, string expected)
    {
        using var world = new GameWorld();
        NewTracker().isRaycast = isRaycast;
        var start = Centre + new Vector2(startX, 0);

        world.Runtime.Input.PressPointer(start);
        world.Runtime.Input.MovePointer(start + new Vector2(moveX, moveY));
        world.Runtime.Input.ReleasePointer(start + new Vector2(moveX, moveY));
        world.Frames(4);

        Assert.Equal(expected, string.Join(' ', _calls));
    }

    [Fact]
    public void ANewFingerTakesOverAndDisablingForgetsTheTouch()
    {
        using var world = new GameWorld();
        var tracker = NewTracker();
        static Touch Finger(int id, TouchPhase phase, float x = 0, int taps = 1) =>
            new(phase, Centre + new Vector2(x, 0), Vector2.Zero, id, taps);

        tracker.Track([Finger(0, TouchPhase.Began)]);
        tracker.Track([Finger(0, TouchPhase.Moved, 9)]);
        tracker.Track([Finger(0, TouchPhase.Still), Finger(1, TouchPhase.Began)]);
        tracker.Track([Finger(1, TouchPhase.Ended), Finger(0, TouchPhase.Still)]);
        tracker.Track([Finger(0, TouchPhase.Ended)]);
        tracker.Track([Finger(0, TouchPhase.Began, taps: 2)]);
        tracker.Track([Finger(0, TouchPhase.Ended)]);
        tracker.Track([Finger(0, TouchPhase.Began)]);
        // The touch cut off here leaves just its start: the move of 9 and the release that follow
        // SetEnable add nothing, and the next touch begins afresh with a start and a click.
        tracker.SetDisable();
        tracker.SetEnable();
        tracker.Track([Finger(0, TouchPhase.Moved, 9)]);
        tracker.Track([Finger(0, TouchPhase.Ended)]);
        tracker.Track([Finger(0, TouchPhase.Began)]);
        tracker.Track([Finger(0, TouchPhase.Ended)]);

        Assert.Equal(["start", "drag", "start", "end", "click", "start", "start", "click"], _calls);
    }

    [Fact]
    public void AButtonThatADragStartsOnStaysPressedButDoesNotClick()
    {
        using var world = new GameWorld();
        var button = new Button { Clicked = () => _calls.Add("click") };
        var list = new Draggable();
        Show(Group(Target(400).With(button)).With(list).With(new MyInputModule()));

        world.Runtime.Input.PressPointer(Centre);
        world.Runtime.Input.MovePointer(Centre + new Vector2(0, 60));
        world.Frames(2);
        Assert.Equal((true, 1), (button.IsPressed, list.Drags));
        Assert.Same(button.SceneObject, MyInputModule.instance!.GetCurrenObj(0));

        // The pointer is still over the button, which is 400 wide, so it is the drag and not the
        // place of release that holds the click back.
        world.Runtime.Input.ReleasePointer(Centre + new Vector2(0, 60));
        world.Frames();
        Assert.False(button.IsPressed);
        Assert.Empty(_calls);
    }

    private static SceneObject Target(float side) => Group().Sized(side).With(new Image { TakesPointer = true });

    private static void Show(params SceneObject[] children) =>
        Group(children).With(new Canvas()).With(new CanvasScaler()).With(new Raycaster()).Spawn();

    /// <summary>An area of 400 by 400 in the middle of the screen, with a control over its right edge.</summary>
    private G_ScreenDragInput NewTracker()
    {
        var tracker = new G_ScreenDragInput
        {
            uiCamera = SceneObject.Create("Camera").Add<Camera>(),
            onStartDrag = _ => _calls.Add("start"),
            onDrag = _ => _calls.Add("drag"),
            onEndDrag = _ => _calls.Add("end"),
            onClick = _ => _calls.Add("click"),
        };
        Show(Target(400).With(tracker), Target(100).At(150, 0));
        tracker.SetEnable();
        return tracker;
    }

    private sealed class Draggable : Component, IDragHandler
    {
        public int Drags { get; private set; }

        public void OnBeginDrag(PointerEvent pointer) { }

        public void OnDrag(PointerEvent pointer) => Drags++;

        public void OnEndDrag(PointerEvent pointer) { }
    }
}
