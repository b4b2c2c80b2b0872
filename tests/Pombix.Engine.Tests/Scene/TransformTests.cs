/*
 * Checks that a transform follows its parent's rectangle through anchors and offsets, and that a
 * change of parent leaves it where it is seen, the latter over random placements of both parents.
 */
using CsCheck;

namespace Pombix.Engine.Tests;

public sealed class TransformTests
{
    [Fact]
    public void AnchorsFollowTheParentsRectangle()
    {
        using var world = new TestWorld();
        var panel = new SceneObject().Fill(new Insets(Left: 80, Top: 20)).Spawn(world.Root).Transform;
        var corner = new SceneObject().Sized(100).Docked(Anchor.BottomLeft, 10, 10).Spawn(panel).Transform;
        Assert.Equal(new Vector2(1000, 1900), panel.Size);
        AssertNear(new Vector2(90, 10), Screen.FromWorld(corner.Position));

        // Moves only the left and bottom edges of the panel: the corner, docked 10 in from them,
        // goes from (90, 10) to (210, 310), and the top inset of 20 stays.
        panel.OffsetMin = new Vector2(200, 300);

        AssertNear(new Vector2(210, 310), Screen.FromWorld(corner.Position));
        Assert.Equal(new Vector2(0, -20), panel.OffsetMax);
    }

    [Fact]
    public void ReparentingKeepsAnObjectWhereItIsSeen()
    {
        using var world = new TestWorld();
        var placement = Gen.Select(
            Gen.Float[-500, 500], Gen.Float[-500, 500], Gen.Float[-180, 180], Gen.Float[0.5f, 2]);

        // The samples share one world, hence the single thread.
        Gen.Select(placement, placement).Sample((first, second) =>
        {
            var child = new SceneObject().Sized(40).Docked(Anchor.Top, 7, 9).Spawn(Place(first)).Transform;
            // A corner of the rectangle, unlike the object's position, also shifts when turn or
            // scale is lost.
            var corner = child.ToWorld(child.Rect.Min);
            child.SetParent(Place(second));
            AssertNear(corner, child.ToWorld(child.Rect.Min));
        }, threads: 1);

        Transform Place((float X, float Y, float Turn, float Scale) at) =>
            new SceneObject().Sized(300, 200).At(at.X, at.Y).Rotated(at.Turn).Scaled(at.Scale)
                .Spawn(world.Root).Transform;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}.");
}
