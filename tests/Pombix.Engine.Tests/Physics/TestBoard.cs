/*
 * Spawns a box of three thick colliders as one tree and drops numbered balls into it as children
 * of that tree, so a whole board can stand at any x.
 */
namespace Pombix.Engine.Tests;

/// <summary>A floor and two walls, 900 units apart, with the origin in the middle of the floor.</summary>
internal sealed class TestBoard
{
    public const float HalfWidth = 450;

    /// <summary>
    /// Diameters, not radii: level 1 is 64 wide, and Add takes levels from 1 to 11.
    /// </summary>
    private static readonly float[] Sizes = [64, 82, 104, 130, 160, 196, 238, 286, 340, 402, 472];
    private static readonly PhysicsMaterial Rubber = new(Friction: 0.2f, Bounce: 0.1f);

    public TestBoard(TestWorld world, float x = 0)
    {
        const float thickness = 400;
        Root = TreeBuilding.Group(
            Wall("floor", 0, -thickness / 2, 2 * (HalfWidth + thickness), thickness),
            Wall("left", -HalfWidth - thickness / 2, 4000, thickness, 9000),
            Wall("right", HalfWidth + thickness / 2, 4000, thickness, 9000)).At(x, 0).Spawn(world.Root).Transform;
    }

    public Transform Root { get; }

    public List<TestBall> Balls { get; } = [];

    public TestBall Add(int level, float x, float y)
    {
        var ball = new TestBall();
        new SceneObject($"ball {Balls.Count}").At(x, y)
            .With(new CircleCollider { Radius = Sizes[level - 1] / 2, Material = Rubber })
            .With(new Body { Mass = 2 * level })
            .With(ball)
            .Spawn(Root);
        Balls.Add(ball);
        return ball;
    }

    /// <summary>Lets circles of the first six sizes fall from a loose column.</summary>
    public void Pour(int count)
    {
        // Four columns at -330, -110, 110 and 330, rows 210 apart: with a jitter of 10 and at most
        // 196 across, neighbours start at least 4 apart and the outer ones 12 inside the walls.
        for (var i = 0; i < count; i++)
            Add(Rng.Range(1, 7), (i % 4 - 1.5f) * 220 + Rng.Range(-10f, 10f), 110 + i / 4 * 210);
    }

    private static SceneObject Wall(string name, float x, float y, float width, float height) =>
        new SceneObject(name).At(x, y).Sized(width, height).With(new BoxCollider());
}
