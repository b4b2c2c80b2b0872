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

    // A scene that is about to hold more than the world was made for has room made while the world runs, with a
    // pile in it: the world must go on as it would have, and fill the larger pile without growing its stores.
    [Fact]
    public void MakingRoomInARunningWorldChangesNoStepAndLeavesTheLargerPileNoGarbage()
    {
        Settings.ContinuousPhysics = false;
        var (fresh, freshBytes, freshAdding) = Pile(new World(new SolverVector(0, -9.81f)), circles: 150);
        var (grown, grownBytes, grownAdding) = Pile(
            PhysicsWorld.NewSolverWorld(), circles: 150,
            atStep: 240, prepare: world => PhysicsWorld.MakeRoom(world, bodies: 256, contacts: 768));

        Assert.Equal(fresh, grown);
        Assert.True(grownBytes < freshBytes / 100, $"{grownBytes} of {freshBytes} bytes");
        Assert.True(grownAdding < freshAdding / 100, $"{grownAdding} of {freshAdding} bytes");
    }

    /// <summary>
    /// Drops circles into a box and takes some out again; counts what its steps and its new shapes allocate after
    /// <paramref name="atStep"/>, where <paramref name="prepare"/> runs.
    /// </summary>
    private static (List<(float, float, float)> Poses, long StepBytes, long AddBytes) Pile(
        World world, int circles = 70, int atStep = 0, Action<World>? prepare = null)
    {
        var walls = new SolverBody();
        world.Add(walls);
        walls.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(3, 0.5f, new(0, -0.5f), 0), 0)));
        walls.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 6, new(-3.5f, 5), 0), 0)));
        walls.Add(new Fixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 6, new(3.5f, 5), 0), 0)));

        var pile = new List<SolverBody>();
        var poses = new List<(float, float, float)>();
        var iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 20 };
        var (stepBytes, addBytes) = (0L, 0L);
        var every = 840 / circles;
        for (var step = 0; step < 1800; step++)
        {
            if (step == atStep)
            {
                prepare?.Invoke(world);
                (stepBytes, addBytes) = (0, 0);
            }

            if (step % every == 0 && step < every * circles)
            {
                var i = step / every;
                var place = new SolverVector((i * 37 % 50 - 25) / 10f, 9);
                var circle = new SolverBody { BodyType = BodyType.Dynamic, Position = place };
                var fixture = new Fixture(new CircleShape(0.2f + i * 13 % 7 / 20f, 1));
                world.Add(circle);
                var adding = GC.GetAllocatedBytesForCurrentThread();
                circle.Add(fixture);
                addBytes += GC.GetAllocatedBytesForCurrentThread() - adding;
                pile.Add(circle);
            }

            if (step % 90 == 45 && pile.Count > 4)
            {
                world.Remove(pile[^3]);
                pile.RemoveAt(pile.Count - 3);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1 / 120f, ref iterations);
            stepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (step % 100 == 99)
                poses.AddRange(pile.Select(c => (c.Position.X, c.Position.Y, c.Rotation)));
        }

        return (poses, stepBytes, addBytes);
    }
}
