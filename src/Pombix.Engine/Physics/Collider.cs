using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pombix.Engine;

/// <summary>An object's one solid shape. It moves with the object's body; without one it is a wall.</summary>
public abstract class Collider : Component
{
    /// <summary>The least half-width of a shape, in metres: the solver cannot take a scale of zero.</summary>
    private protected const float MinExtent = 0.01f;

    /// <summary>A smaller change of size is only the rounding noise of a turning object.</summary>
    private protected const float Tolerance = 1e-4f;

    private readonly Fixture _fixture;
    private SolverBody? _wall;
    private Matrix3x2 _world;

    private protected Collider(Shape shape)
    {
        _fixture = new Fixture(shape) { Tag = this };
        Material = PhysicsMaterial.Default;
    }

    public PhysicsMaterial Material
    {
        get;
        set
        {
            field = value;
            _fixture.Friction = value.Friction;
            _fixture.Restitution = value.Bounce;
        }
    }

    /// <summary>Counts its exits from the simulation: a pooled object must not get its last life's contacts.</summary>
    internal int Life { get; private set; }

    internal Body? Body { get; private set; }

    private protected Shape Shape => _fixture.Shape;

    /// <summary>The moment of inertia of the shape for a mass of 1.</summary>
    private protected abstract float InertiaPerMass { get; }

    protected override void OnEnable() => Runtime.Current.Physics.Add(this);

    protected override void OnDisable()
    {
        Detach();
        Runtime.Current.Physics.Remove(this);
    }

    /// <summary>Brings the shape up to date with the object, and into the simulation if it is not in it yet.</summary>
    internal void ReadTransform(World world)
    {
        var placement = Transform.LocalToWorld;
        var resized = Resize(new(
            new Vector2(placement.M11, placement.M12).Length(), new Vector2(placement.M21, placement.M22).Length()));
        if (_fixture.Body is null)
            Attach(world);
        else if (!resized && (Body is not null || placement == _world))
            return;

        _world = placement;
        var solver = _fixture.Body!;
        if (Body is null)
            solver.SetTransform(placement.Translation.ToSolver(), MathF.Atan2(placement.M12, placement.M11));
        else
            solver.SetTransform(solver.Position, solver.Rotation); // Refreshes the bounds.
        Body?.SetInertia(InertiaPerMass);
        solver.WakeWithNeighbours();
    }

    internal void Detach()
    {
        if (_fixture.Body is not { } solver)
            return;
        Life++;
        solver.WakeWithNeighbours();
        solver.Remove(_fixture);
        if (solver == _wall)
            solver.World.Remove(solver);
        Body?.SetInertia(InertiaPerMass);
        Body = null;
    }

    internal bool Intersect(ref RayCastInput ray, out RayCastOutput hit) => _fixture.RayCast(out hit, ref ray, 0);

    /// <summary>Fits the shape to the object at a scale in metres per unit; true if that changed it.</summary>
    private protected abstract bool Resize(Vector2 scale);

    private void Attach(World world)
    {
        if (Get<Body>() is { Solver.World: not null } body)
        {
            Body = body;
            body.Solver.Add(_fixture);
            return;
        }

        _wall ??= new SolverBody();
        world.Add(_wall);
        _wall.Add(_fixture);
    }
}
