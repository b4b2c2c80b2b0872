/*
 * Drives a scroll view with a simulated pointer and wheel, and checks where its content comes to
 * rest. Spawn centres a view 1000 units high on the screen, so that Pull presses inside it. Pull
 * leaves the pointer held down, and Release ends the drag. The content's Y is 0 at the top and
 * grows towards the end.
 */
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public class ScrollViewTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void FollowsADragThenGlidesToAStopWithoutClickingWhatWasPressed()
    {
        using var world = new TestWorld();
        var view = Spawn(world, contentHeight: 9000);
        var button = new Button { Clicked = () => Assert.Fail("The drag clicked.") };
        view.Content.SceneObject.With(new Image { TakesPointer = true }).With(button);
        var heard = new List<float>();
        view.ValueChanged += heard.Add;

        Pull(world, 40, frames: 5);
        Assert.Equal(200, view.Content.AnchoredPosition.Y, 0.1f);

        // The pointer was still moving in the last frame, so whatever is added to the 200 units
        // dragged is glide.
        Release(world);
        world.Seconds(4);
        Assert.InRange(view.Content.AnchoredPosition.Y, 600, 1500);
        Assert.Equal(view.VerticalPosition, heard[^1]);

        heard.Clear();
        world.Frames(10);
        Assert.Empty(heard);
    }

    [Fact]
    public void ADragThatRestsBeforeItEndsDoesNotGlide()
    {
        using var world = new TestWorld();
        var view = Spawn(world, contentHeight: 9000);

        Pull(world, 40, frames: 5);
        // Half a second held still uses up the drag's speed, so that letting go adds nothing.
        world.Seconds(0.5);
        Release(world);
        world.Seconds(1);

        Assert.Equal(200, view.Content.AnchoredPosition.Y, 1f);
    }

    [Theory]
    [InlineData(3000, -60)]
    [InlineData(300, 60)]
    public void ResistsBeyondAnEndAndSpringsBack(float contentHeight, float step)
    {
        using var world = new TestWorld();
        var view = Spawn(world, contentHeight);

        Pull(world, step, frames: 5);
        // The pointer goes five steps but the content only one to three: 60 to 180 units, not 300.
        // Dividing by the signed step lets one range serve both directions.
        Assert.InRange(view.Content.AnchoredPosition.Y / step, 1, 3);

        Release(world);
        world.Seconds(1);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TheWheelAndTheNormalisedPositionStayWithinTheContent()
    {
        using var world = new TestWorld();
        var view = Spawn(world, contentHeight: 3000);

        view.VerticalPosition = 0.25f;
        // The content can move 3000 - 1000 = 2000 units and position 1 is the top, so 0.25 gives
        // 0.75 * 2000.
        Assert.Equal(new Vector2(0, 1500), view.Content.AnchoredPosition);

        world.Runtime.Input.MovePointer(Middle);
        world.Runtime.Input.TurnWheel(-2);
        world.Seconds(1);
        Assert.Equal(1820, view.Content.AnchoredPosition.Y, 1f);

        // Far more turns than the way back to the top needs, so the position must stop at 1.
        world.Runtime.Input.TurnWheel(100);
        world.Frames(10);
        Assert.Equal(1, view.VerticalPosition, 0.0001f);
    }

    private static ScrollView Spawn(TestWorld world, float contentHeight)
    {
        var view = new ScrollView { Content = Group().Sized(800, contentHeight).Docked(Anchor.Top).Transform };
        Group(view.Content.SceneObject).With(view).Sized(800, 1000).Spawn(world.Root);
        world.Frames();
        return view;
    }

    private static void Pull(TestWorld world, float step, int frames)
    {
        world.Runtime.Input.PressPointer(Middle);
        world.Frames();
        for (var i = 1; i <= frames; i++)
        {
            world.Runtime.Input.MovePointer(Middle + new Vector2(0, step * i));
            world.Frames();
        }
    }

    private static void Release(TestWorld world) => world.Runtime.Input.ReleasePointer(Input.PointerPosition);
}
