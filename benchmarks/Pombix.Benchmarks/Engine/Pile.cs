/*
 * Builds a walled board under a stage's root and drops seeded circles into it. Walls, Drops,
 * RadiusOf, MassOf and Material are static so that BarePile can build the same scene without an
 * engine. Positions are local to the board, with the floor at y = 0 and the side walls at x = -450
 * and 450; the measurements of overlap and escape rest on that.
 */
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>Circles of the game's sizes and masses, poured into a board of the game's width.</summary>
internal sealed class Pile
{
    public const float HalfWidth = 450;
    public const float WallThickness = 400;

    public static readonly PhysicsMaterial Material = new(Friction: 0.2f, Bounce: 0.1f);

    /// <summary>
    /// Diameters before scaling, indexed by level - 1, so levels run from 1 to 11 and others throw.
    /// </summary>
    private static readonly float[] Sizes = [64, 82, 104, 130, 160, 196, 238, 286, 340, 402, 472];

    private readonly Transform _board;

    public Pile(Stage stage, int count, int seed)
    {
        _board = new SceneObject("Board").At(0, -Screen.Height / 2f).Spawn(stage.Root).Transform;
        foreach (var (centre, size) in Walls)
            new SceneObject().At(centre.X, centre.Y).Sized(size.X, size.Y).With(new BoxCollider()).Spawn(_board);
        foreach (var (level, place) in Drops(count, seed))
            Add(level, place);
    }

    /// <summary>
    /// The inner faces lie at y = 0 and x = ±450. The floor reaches under both side walls, which
    /// leaves no gap in the corners.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size)[] Walls { get; } =
    [
        (new(0, -WallThickness / 2), new(2 * (HalfWidth + WallThickness), WallThickness)),
        (new(-HalfWidth - WallThickness / 2, 4500), new(WallThickness, 10_000)),
        (new(HalfWidth + WallThickness / 2, 4500), new(WallThickness, 10_000)),
    ];

    public List<CircleCollider> Circles { get; } = [];

    /// <summary>
    /// Builds a new array on each read, so a kept result is a snapshot. Index i stays with the same
    /// circle, as Add only appends.
    /// </summary>
    public Vector2[] Places => [.. Circles.Select(circle => circle.Transform.LocalPosition)];

    /// <summary>
    /// Judged by the centre: a circle merely pressed into a wall does not count.
    /// </summary>
    public int Escaped => Places.Count(place => Math.Abs(place.X) > HalfWidth || place.Y < 0);

    /// <summary>The deepest overlap of a circle with another or with a wall, in canvas units.</summary>
    public float DeepestOverlap => Circles.Max(circle =>
    {
        var place = circle.Transform.LocalPosition;
        // Radius less the distance to the nearest wall: radius 50 at x = 420, y = 200 gives 50 -
        // 30 = 20. A negative result is a gap.
        var inWalls = circle.Radius - Math.Min(place.Y, HalfWidth - Math.Abs(place.X));
        return Circles.Where(other => other != circle)
            .Select(other => circle.Radius + other.Radius - Vector2.Distance(place, other.Transform.LocalPosition))
            .Append(inWalls).Max();
    });

    public static float RadiusOf(int level) => Sizes[level - 1] / 2.04f;

    public static float MassOf(int level) => 2 * level;

    /// <summary>A loose column of the first six levels.</summary>
    public static IEnumerable<(int Level, Vector2 Place)> Drops(int count, int seed)
    {
        // Made anew for each enumeration, so the same seed gives both piles the same drops.
        var random = new Random(seed);
        // Levels are 1 to 6, since the upper bound is exclusive. Columns stand at x = -330, -110,
        // 110 and 330, give or take 10, and rows are 200 apart. The largest circle here is about
        // 192 across, so none overlap at the start.
        for (var i = 0; i < count; i++)
            yield return (random.Next(1, 7), new((i % 4 - 1.5f) * 220 + random.Next(-10, 11), 110 + i / 4 * 200));
    }

    public Transform Add(int level, Vector2 place)
    {
        var circle = new CircleCollider { Radius = RadiusOf(level), Material = Material };
        Circles.Add(circle);
        return new SceneObject().At(place.X, place.Y).With(new Body { Mass = MassOf(level) }).With(circle)
            .Spawn(_board).Transform;
    }
}
