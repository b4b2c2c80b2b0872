using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pombix.Engine;

/// <summary>Steps the solver at a fixed rate, keeps it and the transforms in line, and reports new contacts.</summary>
internal sealed class PhysicsWorld
{
    private const float StepSeconds = 1 / 120f;

    // After a long stall the game slows down rather than spend ever longer catching up.
    private const int MaxStepsPerFrame = 8;

    // With the solver's usual three, a pile stays squashed for seconds after a circle pops up inside it. The solver
    // stops as soon as nothing overlaps, so a calm pile never pays for them all.
    private const int PositionIterations = 20;

    // Longer than any scene, yet short enough for single precision.
    private const float RayLength = 1000;

    // Half a canvas unit: too little to see, enough to tip a circle off another.
    private const float Hair = 0.005f;

    // What the solver keeps grows as contacts and bodies come, a contact at a time: about as much as a full board
    // and more is made at the start instead, so that play leaves nothing of it for the collector.
    private const int PreparedBodies = 128;
    private const int PreparedContacts = 256;

    private static readonly Vector2 Gravity = new(0, -9.81f);

    private readonly World _world = NewSolverWorld();
    // The world's own lists too, which grew as pieces first came into play.
    private readonly List<Body> _bodies = new(PreparedBodies);
    private readonly List<Collider> _colliders = new(PreparedBodies);
    private readonly List<Touch> _touches = new(PreparedContacts / 4);

    // Made with the world: a lambda's delegate is otherwise made at its first call, the first contact of play.
    private readonly Action<(IContactListener Listener, Contact Contact)> _tell =
        static call => call.Listener.OnContact(call.Contact);

    private SolverIterations _iterations = new() { VelocityIterations = 8, PositionIterations = PositionIterations };
    private float _owedSeconds;
    private float _nudge = Hair;
    private int _roomForBodies = PreparedBodies;
    private int _roomForContacts = PreparedContacts;

    // Sweeping fast bodies makes garbage on every step; short steps and thick walls serve instead.
    static PhysicsWorld() => Settings.ContinuousPhysics = false;

    public PhysicsWorld()
    {
        _world.ContactManager.BeginContact = OnBeginContact;

        // The solver takes a shape off its body, as a collider that goes does, through a comparer of shapes that the
        // list makes at its first use, which would be the first merge of play.
        _ = EqualityComparer<Fixture>.Default;
    }

    /// <summary>
    /// A world of the solver that has grown what it keeps for <see cref="PreparedBodies"/> bodies and
    /// <see cref="PreparedContacts"/> contacts, and otherwise runs exactly as a new one does.
    /// </summary>
    internal static World NewSolverWorld() => NewSolverWorld(PreparedBodies, PreparedContacts);

    private static World NewSolverWorld(int preparedBodies, int preparedContacts)
    {
        var broadPhase = new RenewableBroadPhase();
        var world = new World(broadPhase) { Gravity = Gravity.ToSolver() };

        // Circles that all overlap touch in pairs, in one island; bodies without shapes fill the list of bodies.
        var crowd = (int)MathF.Ceiling((1 + MathF.Sqrt(1 + 8 * preparedContacts)) / 2);
        var bodies = new List<SolverBody>(preparedBodies);
        for (var i = 0; i < preparedBodies; i++)
        {
            var body = new SolverBody { BodyType = i < crowd ? BodyType.Dynamic : BodyType.Static };
            body.Position = new SolverVector(i * 0.01f, 0);
            if (i < crowd)
                body.Add(new Fixture(new CircleShape(1, density: 1)));
            world.Add(body);
            bodies.Add(body);
        }

        var iterations = new SolverIterations { VelocityIterations = 1, PositionIterations = 1 };
        world.Step(StepSeconds, ref iterations);
        foreach (var body in bodies)
            world.Remove(body);
        broadPhase.Renew();
        return world;
    }

    /// <summary>
    /// Grows what the solver keeps to hold this many bodies and contacts at once, for a scene that is about to hold
    /// more of them than play has yet: a world made for them lends its stores, so that the steps that follow run
    /// exactly as they would have, and leave nothing for the collector as the scene fills.
    /// </summary>
    public void MakeRoom(int bodies, int contacts)
    {
        if (bodies <= _roomForBodies && contacts <= _roomForContacts)
            return;

        (_roomForBodies, _roomForContacts) = (Math.Max(bodies, _roomForBodies), Math.Max(contacts, _roomForContacts));
        MakeRoom(_world, _roomForBodies, _roomForContacts);
        _bodies.EnsureCapacity(_roomForBodies);
        _colliders.EnsureCapacity(_roomForBodies);

        // Touches begin in the steps of one frame: a whole board can land on the floor at once.
        _touches.EnsureCapacity(_roomForContacts / 2);
    }

    /// <summary>Grows what a world of the solver keeps, running or new, as if it had held this much once.</summary>
    internal static void MakeRoom(World world, int bodies, int contacts)
    {
        if (world.IsLocked)
            return;

        SolverStores.Lend(NewSolverWorld(bodies, contacts), world, bodies, contacts);
        if (world.ContactManager.BroadPhase is RenewableBroadPhase broadPhase)
            broadPhase.MakeRoom(bodies);
    }

    public void Add(Body body)
    {
        _bodies.Add(body);
        _world.Add(body.Solver);
    }

    public void Remove(Body body)
    {
        if (_bodies.Remove(body))
            _world.Remove(body.Solver);
    }

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);

    public void Update(float deltaTime)
    {
        // Rounding to the nearest step gives every frame the same number of them although frame times waver.
        _owedSeconds = Math.Min(_owedSeconds + deltaTime, MaxStepsPerFrame * StepSeconds);
        var steps = (int)MathF.Round(_owedSeconds / StepSeconds);
        _owedSeconds -= steps * StepSeconds;
        if (steps <= 0)
            return;

        ReadTransforms();
        for (var i = 0; i < steps; i++)
            Step();
        foreach (var body in _bodies)
        {
            if (body.Solver.Awake)
                body.WriteTransform();
        }

        ReportContacts();
    }

    public RayHit? Raycast(Vector2 origin, Vector2 direction, LayerMask layers)
    {
        ReadTransforms();
        var reach = Vector2.Normalize(direction) * RayLength;
        var end = origin + reach;
        var ray = new RayCastInput { Point1 = origin.ToSolver(), Point2 = end.ToSolver(), MaxFraction = 1 };
        RayHit? nearest = null;
        foreach (var collider in _colliders)
        {
            if (layers.Contains(collider.SceneObject.Layer) && collider.Intersect(ref ray, out var hit))
            {
                ray.MaxFraction = hit.Fraction;
                nearest = new(collider, origin + reach * hit.Fraction);
            }
        }

        return nearest;
    }

    private void ReadTransforms()
    {
        foreach (var body in _bodies)
            body.ReadTransform();
        foreach (var collider in _colliders)
            collider.ReadTransform(_world);
    }

    private void Step()
    {
        // The solver knows one gravity for all; a force makes up each body's difference.
        foreach (var body in _bodies)
        {
            if (body.Solver.Awake)
                body.Solver.ApplyForce((Gravity * (body.GravityScale - 1) * body.Mass).ToSolver());
        }

        var first = _touches.Count;
        _world.Step(StepSeconds, ref _iterations);
        _world.ClearForces();
        for (var i = first; i < _touches.Count; i++)
            BreakBalance(_touches[i]);
    }

    /// <summary>Circles dropped from one spot would stand in a tower, and coincident ones never part.</summary>
    private void BreakBalance(Touch touch)
    {
        if (touch is not { A.Body.Solver: var a, B.Body.Solver: var b })
            return;
        if (Math.Abs(a.Position.X - b.Position.X) > Hair / 2)
            return;

        var upper = a.Position.Y > b.Position.Y ? a : b;
        _nudge = -_nudge;
        upper.Position += new Vector2(_nudge, 0).ToSolver();
    }

    private bool OnBeginContact(SolverContact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        _touches.Add(new(a, a.Life, b, b.Life, contact.GetPoint()));
        return true;
    }

    private void ReportContacts()
    {
        foreach (var touch in _touches)
        {
            Report(touch, touch.A, touch.B);
            Report(touch, touch.B, touch.A);
        }

        _touches.Clear();
    }

    private void Report(Touch touch, Collider own, Collider other)
    {
        var contact = new Contact(other, touch.Point);
        var components = own.SceneObject.Components;
        for (var i = 0; i < components.Count && touch.IsCurrent; i++)
        {
            if (components[i] is IContactListener listener && components[i].IsRunning)
                Log.Guard((listener, contact), _tell);
        }
    }

    /// <summary>A contact that began during a step and waits to be reported.</summary>
    private readonly record struct Touch(Collider A, int LifeOfA, Collider B, int LifeOfB, Vector2 Point)
    {
        /// <summary>False once an earlier handler has taken either side out of the simulation.</summary>
        public bool IsCurrent => A.Life == LifeOfA && B.Life == LifeOfB;
    }
}
