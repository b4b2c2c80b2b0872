/*
 * Builds small trees of scene objects, runs Layout.Rebuild on the root and compares the resulting
 * places and sizes with sums worked out by hand. Places are compared by the centres of boxes, so
 * that pivots don't matter.
 */
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public class LayoutTests
{
    [Theory]
    [InlineData(Axis.Horizontal, -25, 0, 55, 0)]
    [InlineData(Axis.Vertical, 0, 15, 0, -30)]
    public void AStackPlacesItsActiveChildren(Axis axis, float x1, float y1, float x2, float y2)
    {
        // Only the first and last box take part, so the row is 100 + 10 + 40 = 150 long and starts
        // at -75, with centres at -25 and 55. In a column the 80 units start at 15 + 25 = 40.
        var stack = Group(
                Box(100, 50).Pivoted(Anchor.TopRight).Bind(out Transform first),
                Box(70, 70).Inactive(),
                Box(70, 70).With(new IgnoreLayout()),
                Box(40, 20).At(Anchor.BottomLeft).Bind(out Transform second))
            .With(new StackLayout { Axis = axis, Spacing = 10 })
            .Sized(400, 200);

        Layout.Rebuild(stack.Transform);

        Assert.Equal((new Vector2(x1, y1), new Vector2(x2, y2)), (Centre(first), Centre(second)));
    }

    [Fact]
    public void NestedLayoutsSettleInOnePass()
    {
        var column = Group(
                Box(320, 0).With(new Label { Text = "three\nshort\nlines", FontSize = 50 })
                    .With(new SizeFitter { Vertical = true }),
                Group([.. Enumerable.Range(0, 5).Select(_ => Box(1, 1))])
                    .With(new GridLayout { Columns = 3, CellSize = new(100, 50), Spacing = new(10) })
                    .With(new SizeFitter { Horizontal = true, Vertical = true }).Bind(out Transform grid))
            .With(new StackLayout { Axis = Axis.Vertical })
            .With(new SizeFitter { Vertical = true })
            .Sized(320, 0);

        Layout.Rebuild(column.Transform);

        // The label takes 180 for its three lines, and the grid's five cells take two rows: 50 +
        // 10 + 50 = 110. The column's top is thus at 145, and the grid's centre at 145 - 180 - 55
        // = -90.
        Assert.Equal(180 + 110, column.Transform.Height, 0.01f);
        Assert.Equal(-90, Centre(grid).Y, 0.01f);
        Assert.Equal(0, Vector2.Distance(new Vector2(0, -30), Centre(grid.Children[4])), 0.01f);
    }

    /// <summary>
    /// The ratio is width over height. At 2 the full width of 300 needs a height of 150, which
    /// fits; at 0.5 the height of 200 is the limit and gives a width of 100.
    /// </summary>
    [Theory]
    [InlineData(2, 300, 150)]
    [InlineData(0.5f, 100, 200)]
    public void AnAspectFitterStaysInsideItsParent(float ratio, float width, float height)
    {
        var parent = Group(Group().With(new AspectFitter { Ratio = ratio }).Fill()).Sized(300, 200).Transform;

        Layout.Rebuild(parent);

        Assert.Equal(new Vector2(width, height), parent.Children[0].Size);
    }

    [Fact]
    public void LayoutFindsControllersAddedMovedAndRemovedBelowPlainObjects()
    {
        var stack = Group(Box(100, 50), Box(40, 20).Bind(out Transform second)).Sized(400, 200);
        var holder = Group(Group(Box(10, 10).Bind(out Transform leaf)).Sized(60, 100));
        var elsewhere = Group().Sized(300, 200);

        stack.Add(new StackLayout { Axis = Axis.Horizontal, Spacing = 10 });
        stack.Transform.SetParent(leaf, keepWorld: false);
        leaf.SceneObject.Add(new AspectFitter { Ratio = 2 });
        Layout.Rebuild(holder.Transform);

        Assert.Equal((new Vector2(55, 0), new Vector2(60, 30)), (Centre(second), leaf.Size));
        // The holder has no controller itself: it counts the aspect fitter and the stack beneath
        // it, one added in place and one brought in by the move.
        Assert.Equal(2, holder.Transform.LayoutControllers);

        stack.Transform.SetParent(elsewhere.Transform);
        leaf.SceneObject.Require<AspectFitter>().Remove();
        Assert.Equal((0, 1), (holder.Transform.LayoutControllers, elsewhere.Transform.LayoutControllers));
    }

    private static SceneObject Box(float width, float height) => Group().Sized(width, height);

    /// <summary>
    /// LocalPosition is where the pivot lies, and Rect is relative to it. A 100 by 50 box pivoted
    /// at its top right with its pivot at (25, 25) has its centre at (-25, 0).
    /// </summary>
    private static Vector2 Centre(Transform item) => item.LocalPosition + item.Rect.Center;
}
