using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public class LayoutTests
{
    [Theory]
    [InlineData(Axis.Horizontal, TextAlign.Center, -25, 0, 55, 0)]
    [InlineData(Axis.Horizontal, TextAlign.TopLeft, -140, 65, -60, 80)]
    [InlineData(Axis.Vertical, TextAlign.BottomRight, 140, -35, 170, -80)]
    public void AStackPlacesItsActiveChildren(Axis axis, TextAlign alignment, float x1, float y1, float x2, float y2)
    {
        var stack = Group(
                Box(100, 50).Pivoted(Anchor.TopRight).Bind(out Transform first),
                Box(70, 70).Inactive(),
                Box(70, 70).With(new IgnoreLayout()),
                Box(40, 20).At(Anchor.BottomLeft).Bind(out Transform second))
            .With(new StackLayout { Axis = axis, Alignment = alignment, Spacing = 10, Padding = Insets.All(10) })
            .Sized(400, 200);

        Layout.Rebuild(stack.Transform);

        Assert.Equal((new Vector2(x1, y1), new Vector2(x2, y2)), (Centre(first), Centre(second)));
    }

    [Fact]
    public void InATightRowTheLabelGivesWayAndTheIconDoesNot()
    {
        var label = new Label { Text = "Belohnung abholen", FontSize = 60, Wrap = false };
        var row = Group(Box(80, 80), Box(0, 80).With(label))
            .With(new StackLayout { FitChildren = true, Spacing = 20 }).Sized(1000, 80).Transform;

        Layout.Rebuild(row);
        Assert.Equal(label.PreferredWidth, label.Transform.Width, 0.01f);

        row.Width = 400;
        Layout.Rebuild(row);
        Assert.Equal(300, label.Transform.Width, 0.01f);
        Assert.Equal((80f, false), (row.Children[0].Width, label.Overflows));
    }

    [Fact]
    public void NestedLayoutsSettleInOnePass()
    {
        var column = Group(
                Box(0, 0).With(new Label { Text = "three\nshort\nlines", FontSize = 50 }),
                Group([.. Enumerable.Range(0, 5).Select(_ => Box(1, 1))])
                    .With(new GridLayout { CellSize = new(100, 50), Spacing = new(10) }).Bind(out Transform grid))
            .With(new StackLayout { Axis = Axis.Vertical, FitChildren = true, StretchChildren = true })
            .With(new SizeFitter { Vertical = true })
            .Sized(320, 0);

        Layout.Rebuild(column.Transform);

        Assert.Equal(180 + 110, column.Transform.Height, 0.01f);
        Assert.Equal(-90, Centre(grid).Y, 0.01f);
        Assert.Equal(0, Vector2.Distance(new Vector2(0, -30), Centre(grid.Children[4])), 0.01f);
    }

    [Theory]
    [InlineData(2, 300, 150)]
    [InlineData(0.5f, 100, 200)]
    public void AnAspectFitterStaysInsideItsParent(float ratio, float width, float height)
    {
        var parent = Group(Group().With(new AspectFitter { Ratio = ratio }).Fill()).Sized(300, 200).Transform;

        Layout.Rebuild(parent);

        Assert.Equal(new Vector2(width, height), parent.Children[0].Size);
    }

    private static SceneObject Box(float width, float height) => Group().Sized(width, height);

    private static Vector2 Centre(Transform item) => item.LocalPosition + item.Rect.Center;
}
