using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Throws out small sprites, in bursts or as a trail. Lengths are in canvas units and angles in degrees anticlockwise.
/// An effect of several kinds of particle is an emitter with further emitters below it, which play and stop with it.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private const int MaxParticles = 1000;

    private readonly List<Particle> _particles = [];

    // Emitters are drawn one at a time, so all of them on a thread share one list of copies: it grows once to the most
    // particles that any of them draws, or throws at once, rather than each emitter's own as it first draws them.
    [ThreadStatic]
    private static List<SpriteCopy>? _copies;
    private bool _isEmitting;
    private float _time;
    private float _owed;
    private bool _burstDue;
    private Vector2? _lastOrigin;

    /// <summary>Raised when the last particle of this emitter and of all below it has died of age.</summary>
    public event Action? Stopped;

    /// <summary>Multiplied by the particle's colour, so usually white. Without one, particles are discs.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Particles thrown at once, at the start of each round. Room for them is made as it is set, when an effect is
    /// built, rather than in the frame of its first burst.
    /// </summary>
    public int Burst
    {
        get;
        set
        {
            field = value;
            var room = Math.Clamp(value, 0, MaxParticles);
            _particles.EnsureCapacity(room);
            (_copies ??= []).EnsureCapacity(room);
        }
    }

    /// <summary>
    /// Makes room for this many particles in the copies that emitters draw from, ahead of effects that throw more than
    /// any that was built, as a trail does over its round.
    /// </summary>
    public static void MakeRoom(int particles) => (_copies ??= []).EnsureCapacity(Math.Min(particles, MaxParticles));

    /// <summary>
    /// Makes room for this many particles of this emitter at once, ahead of a trail's first round, which would grow its
    /// list as it leaves them.
    /// </summary>
    public void MakeRoomForParticles(int count) => _particles.EnsureCapacity(Math.Clamp(count, 0, MaxParticles));

    /// <summary>Particles for each unit that the emitter travels while the round lasts: a trail.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>Seconds of one round of emission.</summary>
    public float Duration { get; set; }

    public bool Loops { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves, instead of moving and scaling with it.</summary>
    public bool InWorldSpace { get; set; }

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }

    /// <summary>How far out in its random direction a particle starts, from a random point of the rectangle.</summary>
    public Spread Radius { get; set; }

    /// <summary>The width of a particle; its height follows the sprite's shape.</summary>
    public Spread Size { get; set; } = 24;

    public Spread Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The pull downwards, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast speed dies away: at 4, two thirds of it are gone after a quarter of a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these at random, multiplied by the emitter's own colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    /// <summary>A factor on the size, by the share of its life that a particle has lived.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>A factor on the alpha, by the share of its life that a particle has lived.</summary>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stopped"/> or deactivation.</summary>
    public bool IsPlaying { get; private set; }

    internal ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    private bool IsBusy => _isEmitting || _particles.Count > 0;

    /// <summary>Rewinds this emitter and those below it: their particles vanish and they play from the start.</summary>
    public void Play() => PlayAll(Transform);

    protected override void OnEnable() => Start();

    protected override void OnDisable()
    {
        _particles.Clear();
        _isEmitting = IsPlaying = false;
    }

    // Late, because a pooled effect is activated first and put in its place afterwards.
    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;

        Age(Time.Delta);
        if (_isEmitting)
            Emit(Time.Delta);
        if (IsBusy || IsAnyBusy(Transform))
            return;

        IsPlaying = false;
        Stopped?.Invoke();
    }

    // Particles move in every frame they live, and there is nothing to draw without them.
    protected internal override int? Look => _particles.Count > 0 ? null : 0;

    protected internal override SKRect Reach(SKRect bounds)
    {
        var shape = Shape;
        var reach = SKRect.Empty;
        foreach (ref readonly var particle in Particles)
        {
            // Turned any way, a particle stays within the circle around its corners.
            var radius = (shape * HalfSize(particle)).Length();
            var place = new SKRect(
                particle.Position.X - radius, -particle.Position.Y - radius,
                particle.Position.X + radius, -particle.Position.Y + radius);
            reach = reach.IsEmpty ? place : SKRect.Union(reach, place);
        }

        return InWorldSpace && !reach.IsEmpty && FromWorld() is { } fromWorld ? fromWorld.MapRect(reach) : reach;
    }

    protected internal override void Draw(Painter painter)
    {
        // Without particles there is nothing to draw, nor a picture of its sprite to make: one left over in an effect
        // dressed as another keeps a size of its own.
        if (_particles.Count == 0)
            return;

        var toPixels = painter.Matrix;
        if (InWorldSpace)
        {
            if (FromWorld() is not { } fromWorld)
                return;
            toPixels = toPixels.PreConcat(fromWorld);
        }

        var shape = Shape;
        var restingSize = shape * Math.Max(Size.From, Size.To);
        // Cleared first as well, so that a draw which threw part way leaves nothing for the next emitter.
        var copies = _copies ??= [];
        copies.Clear();
        foreach (ref readonly var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var half = shape * HalfSize(particle);
            var color = particle.Color * Color.WithAlpha(Alpha * (AlphaOverLife?.Evaluate(life) ?? 1));
            if (half.X <= 0 || color.A <= 0)
                continue;

            var centre = new SKPoint(particle.Position.X, -particle.Position.Y);
            if (Sprite is not null)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
                copies.Add(new SpriteCopy(centre, half, sin, cos, color));
                continue;
            }

            painter.Canvas.SetMatrix(toPixels);
            painter.Canvas.DrawCircle(centre, half.X, painter.Fill(color));
        }

        if (Sprite is null)
            return;
        painter.Canvas.SetMatrix(toPixels);
        painter.DrawSprites(Sprite, restingSize, CollectionsMarshal.AsSpan(copies));
        copies.Clear();
    }

    /// <summary>
    /// Has the pictures made that drawing its particles where it stands needs: its sprite at its particles' size and,
    /// where they are large enough to be drawn alone, in each of its colours. For an effect made ahead, whose first
    /// play would make them otherwise. Those that follow the world are drawn from where they were let go, and left.
    /// </summary>
    internal void Prepare(Painter painter)
    {
        if (Sprite is null)
            return;

        // As many copies as it has room for particles are drawn together.
        painter.MakeRoomForSprites(_particles.Capacity);
        if (InWorldSpace)
            return;

        var restingSize = Shape * Math.Max(Size.From, Size.To);
        if (painter.PrepareSprite(Sprite, restingSize) is not { } raster)
            return;

        var pixelsPerArea = Math.Abs(painter.Matrix.ScaleX * painter.Matrix.ScaleY
            - painter.Matrix.SkewX * painter.Matrix.SkewY);
        if (restingSize.X * restingSize.Y * pixelsPerArea < Painter.LargeCopy)
            return;

        // A particle takes one of the colours, or white, times the emitter's own.
        if (Colors.Count == 0)
            painter.PrepareTinted(Sprite, raster, Color);
        foreach (var color in Colors)
            painter.PrepareTinted(Sprite, raster, color * Color);
    }

    /// <summary>
    /// Whether this emitter and those below it could take on the settings of another effect's without growing: each
    /// emitter pairs with one that draws the same sprite from an object placed alike and has room for its burst, and
    /// below them, in order, each of the other's children with the next of this one's that pairs with it. So a pooled
    /// effect can stand in for another kind of the same build, or of a part of it. See <see cref="TryDressAs"/>.
    /// </summary>
    public bool CanDressAs(ParticleEmitter model) => Fits(model, Deed.Check);

    /// <summary>
    /// Makes room in this emitter and those below it for the bursts of another effect's, if they would pair but for
    /// their room (see <see cref="CanDressAs"/>), ahead of being dressed as that one.
    /// </summary>
    public void MakeRoomToDressAs(ParticleEmitter model)
    {
        if (Fits(model, Deed.CheckShape))
            Walk(Transform, model.Transform, Deed.MakeRoom);
    }

    /// <summary>
    /// Gives this emitter and its partners below it every setting of the other effect's, if it can (see
    /// <see cref="CanDressAs"/>), and has those left over throw nothing, so that it plays and draws as that one
    /// would. Before it plays.
    /// </summary>
    public bool TryDressAs(ParticleEmitter model) =>
        Fits(model, Deed.Check) && Walk(Transform, model.Transform, Deed.Dress);

    private Vector2 Shape => new(1, Sprite is null ? 1 : Sprite.Size.Y / Sprite.Size.X);

    private float HalfSize(in Particle particle) =>
        particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1) / 2;

    /// <summary>From the world's canvas units, y down, to the emitter's own units, y down.</summary>
    private SKMatrix? FromWorld()
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
            return null;
        var m = Matrix3x2.CreateScale(Screen.MetresPerUnit) * toLocal;
        return new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);
    }

    private static void PlayAll(Transform root)
    {
        foreach (var component in root.SceneObject.Components)
        {
            if (component is ParticleEmitter { IsRunning: true } emitter)
                emitter.Start();
        }

        foreach (var child in root.ChildList)
            PlayAll(child);
    }

    // The effect itself may stand anywhere: it is put in place as it plays.
    private bool Fits(ParticleEmitter model, Deed check) =>
        Transform.IsPlacedAs(model.Transform, anywhere: true) && Walk(Transform, model.Transform, check);

    /// <summary>
    /// Pairs the other's tree off with this one's (see <see cref="CanDressAs"/>); to make room or dress, once the
    /// pairs are known to hold, does that to each pair.
    /// </summary>
    private static bool Walk(Transform mine, Transform model, Deed deed)
    {
        var (emitter, like) = (mine.SceneObject.Get<ParticleEmitter>(), model.SceneObject.Get<ParticleEmitter>());
        if (emitter is null != like is null || emitter is not null && emitter.Sprite != like!.Sprite)
            return false;
        if (emitter is not null && like is not null)
        {
            if (deed == Deed.Check && emitter._particles.Capacity < Math.Clamp(like.Burst, 0, MaxParticles))
                return false;
            if (deed == Deed.MakeRoom)
                emitter.MakeRoomForParticles(like.Burst);
            else if (deed == Deed.Dress)
                emitter.TakeSettings(like);
        }

        var check = deed is Deed.CheckShape or Deed.MakeRoom ? Deed.CheckShape : Deed.Check;
        var next = 0;
        foreach (var child in model.ChildList)
        {
            for (; next < mine.ChildList.Count && !Pairs(mine.ChildList[next], child, check); next++)
            {
                if (deed == Deed.Dress)
                    Silence(mine.ChildList[next]);
            }

            if (next == mine.ChildList.Count)
                return false;
            if (deed is Deed.MakeRoom or Deed.Dress)
                Walk(mine.ChildList[next], child, deed);
            next++;
        }

        for (; deed == Deed.Dress && next < mine.ChildList.Count; next++)
            Silence(mine.ChildList[next]);
        return true;
    }

    private static bool Pairs(Transform mine, Transform model, Deed check) =>
        mine.IsPlacedAs(model) && Walk(mine, model, check);

    private static void Silence(Transform root)
    {
        if (root.SceneObject.Get<ParticleEmitter>() is { } emitter)
            (emitter.Burst, emitter.RatePerUnit, emitter.Duration, emitter.Loops) = (0, 0, 0, false);
        foreach (var child in root.ChildList)
            Silence(child);
    }

    private void TakeSettings(ParticleEmitter like)
    {
        Color = like.Color;
        TakesPointer = like.TakesPointer;
        Settles = like.Settles;
        Sprite = like.Sprite;
        Burst = like.Burst;
        RatePerUnit = like.RatePerUnit;
        Duration = like.Duration;
        Loops = like.Loops;
        InWorldSpace = like.InWorldSpace;
        Lifetime = like.Lifetime;
        Speed = like.Speed;
        Radius = like.Radius;
        Size = like.Size;
        Rotation = like.Rotation;
        Spin = like.Spin;
        Gravity = like.Gravity;
        Drag = like.Drag;
        Colors = like.Colors;
        SizeOverLife = like.SizeOverLife;
        AlphaOverLife = like.AlphaOverLife;
    }

    private enum Deed
    {
        Check,
        CheckShape,
        MakeRoom,
        Dress,
    }

    private static bool IsAnyBusy(Transform root)
    {
        foreach (var component in root.SceneObject.Components)
        {
            if (component is ParticleEmitter { IsBusy: true })
                return true;
        }

        // A loop and not a search: the search's delegate would be made the first time that a burst looks.
        foreach (var child in root.ChildList)
        {
            if (IsAnyBusy(child))
                return true;
        }

        return false;
    }

    private void Start()
    {
        _particles.Clear();
        _isEmitting = _burstDue = IsPlaying = true;
        (_time, _owed, _lastOrigin) = (0, 0, null);
    }

    private void Age(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var damping = MathF.Exp(-Drag * seconds);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * seconds)) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private void Emit(float seconds)
    {
        var origin = Transform.Position / Screen.MetresPerUnit;
        var wayBack = (_lastOrigin ?? origin) - origin;
        _lastOrigin = origin;
        _time += seconds;

        for (var i = 0; _burstDue && i < Burst; i++)
            Spawn(Vector2.Zero);
        _burstDue = false;

        // Spread over the way that the emitter came, so that a fast one leaves a line rather than clumps.
        _owed = Math.Min(_owed + RatePerUnit * wayBack.Length(), MaxParticles);
        var count = (int)_owed;
        _owed -= count;
        for (var i = count - 1; i >= 0; i--)
            Spawn(wayBack * i / count);

        if (_time < Duration)
            return;
        _isEmitting = _burstDue = Loops;
        _time = Duration > 0 ? _time % Duration : 0;
    }

    private void Spawn(Vector2 worldOffset)
    {
        if (_particles.Count >= MaxParticles)
            return;

        var (sin, cos) = MathF.SinCos(Rng.Value * MathF.Tau);
        var direction = new Vector2(cos, sin);
        var area = Transform.Rect;
        var position = area.Min + area.Size * new Vector2(Rng.Value, Rng.Value) + direction * Radius.Draw();
        _particles.Add(new Particle
        {
            Position = InWorldSpace ? Transform.ToWorld(position) / Screen.MetresPerUnit + worldOffset : position,
            Velocity = direction * Speed.Draw(),
            Lifetime = Math.Max(Lifetime.Draw(), float.Epsilon),
            Size = Size.Draw(),
            Rotation = Rotation.Draw(),
            Spin = Spin.Draw(),
            Color = Colors.Count > 0 ? Colors[Rng.Range(0, Colors.Count)] : Color.White,
        });
    }
}
