using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pombix.Engine;

/// <summary>Makes its object fall, and roll if it has a collider. Writing the transform moves the body.</summary>
public sealed class Body : Component
{
    private float _mass = 1;
    private float _inertiaPerMass = 1;
    private float _gravityScale = 1;

    // The placement that transform and solver last agreed on; any other means that the game has moved the object.
    private Matrix3x2? _synced;

    /// <summary>Metres a second.</summary>
    public Vector2 Velocity
    {
        get => Solver.LinearVelocity.ToVector();
        set => Solver.LinearVelocity = value.ToSolver();
    }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            Solver.Awake = true;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            SetInertia(_inertiaPerMass);
        }
    }

    internal SolverBody Solver { get; } = new() { BodyType = BodyType.Dynamic, AngularDamping = 0.3f };

    /// <summary>Fills <paramref name="contacts"/> with what the body touches now, and returns the count.</summary>
    public int GetContacts(Span<Contact> contacts)
    {
        var count = 0;
        for (var edge = Solver.ContactList; edge is not null && count < contacts.Length; edge = edge.Next)
        {
            if (edge.Contact.IsTouching)
                contacts[count++] = new((Collider)edge.Other.FixtureList[0].Tag, edge.Contact.GetPoint());
        }

        return count;
    }

    protected override void OnEnable()
    {
        _synced = null;
        Get<Collider>()?.Detach();
        Runtime.Current.Physics.Add(this);
    }

    protected override void OnDisable()
    {
        Get<Collider>()?.Detach();
        Runtime.Current.Physics.Remove(this);
        Solver.ResetDynamics();
    }

    /// <summary>Also restores the mass, which the solver forgets whenever a shape comes or goes.</summary>
    internal void SetInertia(float perMass)
    {
        _inertiaPerMass = perMass;
        Solver.Mass = _mass;
        Solver.Inertia = _mass * perMass;
    }

    internal void ReadTransform()
    {
        var world = Transform.LocalToWorld;
        if (world == _synced)
            return;
        _synced = world;
        Solver.SetTransform(world.Translation.ToSolver(), float.DegreesToRadians(Transform.Rotation));
        Solver.WakeWithNeighbours();
    }

    internal void WriteTransform()
    {
        // Under a parent scaled to nothing, a world position says nothing about the local one.
        if (Transform.Parent?.LocalToWorld.GetDeterminant() == 0)
            return;
        Transform.Position = Solver.Position.ToVector();
        Transform.Rotation = float.RadiansToDegrees(Solver.Rotation);
        _synced = Transform.LocalToWorld;
    }
}
