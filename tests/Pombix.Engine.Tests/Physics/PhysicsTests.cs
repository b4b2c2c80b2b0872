/*
 * Drops, stacks and moves balls on a test board and checks where they end, what contacts they
 * report and what rays hit. Most tests build a world and a board, let some seconds pass and
 * compare places with a tolerance. Places are in the board's own coordinates, with the floor at 0,
 * and some boards stand 10,000 units aside so that a mix-up with world coordinates shows.
 */
namespace Pombix.Engine.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Velocity counts in hundreds of units a second, and gravity is 9.81 of the same. Starting at
    /// -4 with half gravity, one second gives -400 - 490.5 / 2 = -645.25.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -490.5)]
    [InlineData(0.5f, -4, -645.25)]
    [InlineData(0, 0, 0)]
    public void FallsByItsSpeedAndGravityScale(float gravityScale, float speed, double fall)
    {
        using var world = new TestWorld();
        var ball = new TestBoard(world).Add(3, 0, 2000);
        (ball.Body.GravityScale, ball.Body.Velocity) = (gravityScale, new Vector2(0, speed));

        world.Seconds(1);

        Assert.Equal(2000 + fall, ball.Place.Y, 5.0);
    }

    [Fact]
    public void ReportsAContactOnceToEachSideAndListsItWhileItLasts()
    {
        using var world = new TestWorld();
        var board = new TestBoard(world);
        var (lower, upper) = (board.Add(5, -370, 80), board.Add(7, -331, 278));

        world.Seconds(0.2);

        // With a value given, Single counts just the entries equal to it, so touches of the floor
        // or wall don't disturb the check.
        Assert.Single(lower.Touched, upper.Name);
        Assert.Single(upper.Touched, lower.Name);
        var contacts = new Contact[10];
        var touching = contacts.Take(lower.Body.GetContacts(contacts)).Select(contact => contact.Other.Name);
        // GetContacts fills the array and returns how many entries it used. Sorting the names
        // makes the order of discovery irrelevant.
        Assert.Equal([upper.Name, "floor", "left"], touching.Order());
    }

    [Fact]
    public void ABodyThatAHandlerRecyclesAndReusesGetsNothingOfItsLastLife()
    {
        using var world = new TestWorld();
        var board = new TestBoard(world);
        var middle = board.Add(1, 0, 500);
        middle.Body.Velocity = new Vector2(0, -3);
        // The balls have a radius of 32 and stand 60 apart, so the middle one overlaps both
        // neighbours at once and the first frame has two contacts to report.
        var neighbours = new[] { board.Add(1, -60, 500), board.Add(1, 60, 500) };
        foreach (var neighbour in neighbours)
        {
            neighbour.Reaction = _ =>
            {
                middle.SceneObject.SetActive(false);
                middle.Transform.LocalPosition = new Vector2(0, 2000);
                middle.SceneObject.SetActive(true);
            };
        }

        world.Frames();
        Assert.Equal(Vector2.Zero, middle.Body.Velocity);
        world.Frames();

        // Whichever neighbour is told first recycles the middle ball, and the other contact, which
        // belongs to its last life, must then be dropped.
        Assert.Single(neighbours.SelectMany(neighbour => neighbour.Touched));
        Assert.Equal(2000, middle.Place.Y, 1.0);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("moved")]
    [InlineData("shrunk")]
    [InlineData("destroyed")]
    public void ASleepingBodyFallsWhenItsSupportIs(string change)
    {
        using var world = new TestWorld();
        var board = new TestBoard(world);
        var shelf = new SceneObject().At(0, 500).Sized(400).With(new BoxCollider()).Spawn(board.Root);
        var ball = board.Add(1, 100, 740);
        world.Seconds(2);
        // Without this the test could pass on a ball that never slept. It rests on the shelf's top
        // at 700, so its centre is near 732.
        Assert.False(ball.Body.Solver.Awake);

        if (change == "deactivated")
            shelf.SetActive(false);
        else if (change == "moved")
            shelf.At(0, 3000);
        else if (change == "shrunk")
            shelf.Scaled(0);
        else
            shelf.Destroy();
        world.Seconds(2);

        Assert.Equal(32, ball.Place.Y, 1.0);
    }

    [Fact]
    public void AHeldBodyFollowsItsParentAndFallsFromThereWhenReleased()
    {
        using var world = new TestWorld();
        var board = new TestBoard(world, x: 10_000);
        var hand = new SceneObject().At(0, 1000).Spawn(board.Root).Transform;
        var ball = board.Add(1, 0, 1000);
        (ball.Body.GravityScale, ball.Collider.Enabled) = (0, false);
        ball.Transform.SetParent(hand);

        hand.TweenLocalPositionX(300, 0.5f);
        world.Seconds(2);
        // The new parent must not move the ball in the world: it is let go at (300, 1000) on the
        // board and lands with its centre one radius, 32, above the floor.
        ball.Transform.SetParent(board.Root);
        (ball.Body.GravityScale, ball.Collider.Enabled) = (1, true);
        world.Seconds(3);

        Assert.InRange(Vector2.Distance(new(300, 32), ball.Place), 0, 1);
    }

    /// <summary>
    /// Heights 32 and 96 put the second circle exactly in the first and exactly on top of it. The
    /// centres then give no sideways direction, so the solver has to find one itself or the pair
    /// would never part.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(0, 96)]
    [InlineData(0, 1000)]
    [InlineData(10_000, 1000)]
    public void ACircleExactlyOnOrInAnotherRollsOff(float boardX, float height)
    {
        using var world = new TestWorld();
        var board = new TestBoard(world, boardX);
        var (first, second) = (board.Add(1, 0, 32), board.Add(1, 0, height));

        world.Seconds(4);

        Assert.InRange(Math.Abs(first.Place.X - second.Place.X), 62, 900);
    }

    [Fact]
    public void ARayFindsTheNearestColliderOnItsLayersWhereItIsNow()
    {
        using var world = new TestWorld();
        var board = new TestBoard(world, x: 10_000);
        var ball = board.Add(1, 300, 500);
        ball.SceneObject.Layer = 7;
        world.Frames();
        // No frame runs between this move and the casts, so the ray must use the new place. The
        // ball's top is then at 200 + 32 = 232, straight below the ray's start.
        ball.Transform.LocalPosition = new Vector2(0, 200);
        RayHit? Cast(LayerMask layers) => Physics.Raycast(board.Root.ToWorld(new(0, 1000)), -Vector2.UnitY, layers);

        Assert.Same(ball.Collider, Cast(new LayerMask(~0))?.Collider);
        Assert.Equal(232, board.Root.ToLocal(Cast(LayerMask.Of(7))!.Value.Point).Y, 0.1);
        Assert.Equal("floor", Cast(LayerMask.Of(0))?.Collider.Name);
        ball.Collider.Enabled = false;
        Assert.Null(Cast(LayerMask.Of(7)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void NothingEscapesWhenBuriedCirclesPop(float boardX)
    {
        using var world = new TestWorld();
        var board = new TestBoard(world, boardX);
        board.Pour(50);
        world.Seconds(4);

        foreach (var (level, x, y) in new[] { (11, -250, 200), (8, 420, 30), (10, 250, 200), (4, -420, 30) })
        {
            var piece = board.Add(level, x, y).SceneObject.Scaled(0).Transform;
            // Each piece grows from nothing to one and a half times its size within 0.15 seconds,
            // inside the poured pile, which pushes its neighbours hard against walls and floor.
            new Sequence(piece).Append(piece.TweenScale(1.5f, 0.15f)).Append(piece.TweenScale(1, 0.1f));
            world.Seconds(1);
        }

        world.Seconds(2);
        Assert.All(board.Balls, ball =>
        {
            // A circle may sink at most 3 units into a wall: its centre must stay within the half
            // width less its radius, plus 3.
            Assert.InRange(Math.Abs(ball.Place.X), 0, TestBoard.HalfWidth - ball.Collider.Radius + 3);
            Assert.InRange(ball.Place.Y, ball.Collider.Radius - 3, 3000);
        });
    }

    [Fact]
    public void TwoRunsOfOneSeedEndAlike()
    {
        static Vector2[] Run()
        {
            using var world = new TestWorld(seed: 7);
            var board = new TestBoard(world);
            board.Pour(30);
            world.Seconds(3);
            return [.. board.Balls.Select(ball => ball.Place)];
        }

        // Compares the places exactly and in order, with no tolerance, so the slightest drift
        // between runs fails.
        Assert.Equal(Run(), Run());
    }
}
