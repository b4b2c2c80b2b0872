/*
 * Clicks and drags a toggle and a slider at the middle of the screen, and checks their values and
 * the parts that show them.
 */
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public class ValueControlTests
{
    [Fact]
    public void AToggleFlipsOnEachClickWhileItIsInteractable()
    {
        using var world = new TestWorld();
        var heard = new List<bool>();
        var toggle = new Toggle { IsOn = true, Checkmark = Group(), ValueChanged = heard.Add };
        Group(toggle.Checkmark).With(new Image { TakesPointer = true }).With(toggle).Sized(100).Spawn(world.Root);

        world.Tap(540, 960);
        toggle.Interactable = false;
        world.Tap(540, 960);

        Assert.Equal([false], heard);
        Assert.False(toggle.Checkmark.Active);
    }

    [Fact]
    public void ASliderFollowsThePointerUpToItsEnds()
    {
        using var world = new TestWorld();
        var (fill, handle) = (Group().Fill(), Group().Sized(40));
        var slider = new Slider { Fill = fill.Transform, Handle = handle.Transform };
        Group(fill, handle).With(new Image { TakesPointer = true }).With(slider).Sized(400, 40).Spawn(world.Root);

        world.Tap(440, 960);
        // The slider spans x 340 to 740, so a tap at 440 is a quarter of the way: the fill is 100
        // wide, and the handle stands at 100 - 200 = -100 from the centre.
        Assert.Equal(100, fill.Transform.Width, 0.01f);
        Assert.Equal(-100, handle.Transform.LocalPosition.X, 0.01f);

        // The drag ends beyond the slider both ways, and the value stops at 1.
        world.Drag(new Vector2(440, 960), new Vector2(1000, 100));
        Assert.Equal(1, slider.Value);
    }
}
