/*
 * Feeds the walls and drops that Pile publishes into a bare physics world, converting canvas units
 * to metres on the way in. The constructor fills the world; Tick then advances it by one frame, so
 * that a Race can time it against the engine's own pile.
 */
using nkast.Aether.Physics2D.Dynamics;
using Screen = Pombix.Engine.Screen;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pombix.Benchmarks;

/// <summary>The same circles as <see cref="Pile"/> in the physics library alone, at its default iterations.</summary>
internal sealed class BarePile
{
    private readonly World _world = new(new SolverVector(0, -9.81f));

    public BarePile(int count, int seed)
    {
        foreach (var (centre, size) in Pile.Walls)
            _world.CreateRectangle(Metres(size).X, Metres(size).Y, density: 1, Metres(centre));

        foreach (var (level, place) in Pile.Drops(count, seed))
        {
            var radius = Pile.RadiusOf(level) * Screen.MetresPerUnit;
            // Mass over area, so that the circle weighs MassOf(level) whatever its radius.
            var density = Pile.MassOf(level) / (MathF.PI * radius * radius);
            var body = _world.CreateCircle(radius, density, Metres(place), BodyType.Dynamic);
            body.AngularDamping = 0.3f;
            (body.FixtureList[0].Friction, body.FixtureList[0].Restitution) = Pile.Material;
        }
    }

    public void Tick()
    {
        // Two steps of 1/120 s make up the 1/60 s frame that Stage.Tick advances.
        _world.Step(1 / 120f);
        _world.Step(1 / 120f);
    }

    private static SolverVector Metres(Vector2 units) => new SolverVector(units.X, units.Y) * Screen.MetresPerUnit;
}
