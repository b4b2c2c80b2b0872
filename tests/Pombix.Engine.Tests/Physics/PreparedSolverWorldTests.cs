using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pombix.Engine.Tests;

public sealed class PreparedSolverWorldTests
{
    // The world is run once at the start to grow what it keeps; from then on it must run exactly as a new one,
    // bit for bit, or seeded games would play out otherwise. A pile of circles that come, merge away and come back
    // again reuses contacts, proxies and islands in every way that play does.
    [Fact]
    public void RunsBitForBitAsANewWorldAndMakesNoGarbageForContactsOrShapes()
    {
        Settings.ContinuousPhysics = false;
        var (fresh, freshBytes, freshAdding) = Pile(new World(new SolverVector(0, -9.81f)));
        var (prepared, preparedBytes, preparedAdding) = Pile(PhysicsWorld.NewSolverWorld());

        Assert.Equal(fresh, prepared);
        Assert.True(freshBytes > 10_000, $"{freshBytes} bytes");
        Assert.True(preparedBytes < freshBytes / 10, $"{preparedBytes} of {freshBytes} bytes");

        // The broad phase's tree grows as shapes come, unless room was made for them.
        Assert.True(freshAdding > 10_000, $"{freshAdding} bytes");
        Assert.True(preparedAdding < freshAdding / 10, $"{preparedAdding} of {freshAdding} bytes");
    }

    private static (List<(float, float, float)> Poses, long StepBytes, long AddBytes) Pile(World world)
    {
        var walls = new SolverBody();
        world.Add(walls);
        walls.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(3, 0.5f, new(0, -0.5f), 0), 0)));
        walls.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 6, new(-3.5f, 5), 0), 0)));
        walls.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 6, new(3.5f, 5), 0), 0)));

        var circles = new List<SolverBody>();
        var poses = new List<(float, float, float)>();
        var iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 20 };
        var (stepBytes, addBytes) = (0L, 0L);
        for (var step = 0; step < 1800; step++)
        {
            if (step % 12 == 0 && step < 840)
            {
                var i = step / 12;
                var place = new SolverVector((i * 37 % 50 - 25) / 10f, 9);
                var circle = new SolverBody { BodyType = BodyType.Dynamic, Position = place };
                var fixture = new Fixture(new CircleShape(0.2f + i * 13 % 7 / 20f, 1));
                world.Add(circle);
                var adding = GC.GetAllocatedBytesForCurrentThread();
                circle.Add(fixture);
                addBytes += GC.GetAllocatedBytesForCurrentThread() - adding;
                circles.Add(circle);
            }

            if (step % 90 == 45 && circles.Count > 4)
            {
                world.Remove(circles[^3]);
                circles.RemoveAt(circles.Count - 3);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1 / 120f, ref iterations);
            stepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (step % 100 == 99)
                poses.AddRange(circles.Select(c => (c.Position.X, c.Position.Y, c.Rotation)));
        }

        return (poses, stepBytes, addBytes);
    }
}
