namespace Game;

/// <summary>Flies score particles along curves.</summary>
public sealed class BezierParticleContainer : ParticleContainer
{
    private const int ParticlesAhead = 5;

    // A battle's merges have had up to eight particles in the air at once.
    private const int FlightsAhead = 10;

    // The dots of a flight's trail, its densest, keep up to some hundred particles alive at once.
    private const int TrailRoom = 128;

    /// <summary>How far beside the straight way the curve's middle point lies, as a share of the way.</summary>
    private const float Bulge = 0.2f;

    private GObjPool_WithPopList<SimpleParticle>? scoreParticlePool;
    private SceneObject? flying;
    private readonly Stack<Flight> flights = new(ParticlesAhead);

    // The lingering of every flight of a length, by its milliseconds.
    private readonly Dictionary<int, Wait> lingers = [];

    public void InitSet(Transform parent)
    {
        this.parent = parent;
        var holder = flying = CreateHolder("bezierParticleContainerParent", parent);
        if (SimpleParticle.Load(EffectTemplates.ScorePath) is { } scoreParticle)
            scoreParticlePool = new(holder.Transform, scoreParticle, ParticlesAhead);
        else
            Log.Error("ScoreParticle未找到！");
    }

    /// <summary>Starts a flight between two world points and returns at once.</summary>
    /// <param name="start">Where the particle sets off.</param>
    /// <param name="end">Where it is bound.</param>
    /// <param name="crossDir">Crossed with the way to bend it: along z it bends right, against z left.</param>
    /// <param name="walkTime">Seconds of flight, in real time.</param>
    /// <param name="stopTime">Seconds that it lingers afterwards, in game time.</param>
    /// <param name="onStop">Called on arrival.</param>
    /// <param name="onHide">Called when it has lingered.</param>
    public void StartParticle_ScoreParticle(
        Vector2 start, Vector2 end, Vector3 crossDir, float walkTime, float stopTime, Action? onStop, Action? onHide)
    {
        if (!isRun || scoreParticlePool is not { } pool)
            return;
        if (walkTime <= 0)
        {
            Log.Error("StartParticle_ScoreParticle时间小于等于0！");
            return;
        }

        var aside = Vector3.Cross(new Vector3(end - start, 0), crossDir).AsVector2() * Bulge;
        var flight = flights.TryPop(out var idle) ? idle : new Flight(flights);
        flight.Start(pool, start, (start + end) / 2 + aside, end, walkTime, Linger(stopTime), onStop, onHide);
    }

    /// <summary>Makes the flights that a battle has under way at once, and their waits, which are kept.</summary>
    public void KeepFlightsAhead(params ReadOnlySpan<float> stopTimes)
    {
        while (flights.Count < ParticlesAhead)
            flights.Push(new Flight(flights));
        foreach (var stopTime in stopTimes)
            Linger(stopTime);

        // Particles, and room for their trails and for drawing them, which the first flights would make and grow.
        if (flying is null || scoreParticlePool is null)
            return;
        scoreParticlePool.KeepAhead(FlightsAhead);
        foreach (var emitter in flying.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            if (emitter.RatePerUnit > 0)
                emitter.MakeRoomForParticles(TrailRoom);
        }

        Runtime.Current.PrepareDrawing(flying);
    }

    // A task would wait for whole milliseconds of game time.
    private Wait Linger(float stopTime)
    {
        var milliseconds = (int)(stopTime * 1000);
        if (!lingers.TryGetValue(milliseconds, out var wait))
            lingers[milliseconds] = wait = Wait.Seconds(milliseconds / 1000f);
        return wait;
    }

    public void Recycle() => scoreParticlePool?.RecycleOutlist();

    /// <summary>
    /// One particle's way along its curve, a frame at a time, and its lingering at the end: the steps that a task
    /// awaiting the next frame and then the lingering would take, at the same places in the frame, kept for the next
    /// flight so that flying makes nothing for the collector.
    /// </summary>
    private sealed class Flight
    {
        private readonly Stack<Flight> idle;
        private readonly Action step;
        private GObjPool_WithPopList<SimpleParticle> pool = null!;
        private SimpleParticle particle = null!;
        private Vector2 start, middle, end;
        private double began;
        private float walkTime;
        private Action? onStop, onHide;
        private bool isLingering;
        private Wait linger = null!;

        public Flight(Stack<Flight> idle) => (this.idle, step) = (idle, Step);

        public void Start(
            GObjPool_WithPopList<SimpleParticle> pool, Vector2 start, Vector2 middle, Vector2 end, float walkTime,
            Wait linger, Action? onStop, Action? onHide)
        {
            (this.pool, this.start, this.middle, this.end, this.linger) = (pool, start, middle, end, linger);
            (this.walkTime, this.onStop, this.onHide, isLingering) = (walkTime, onStop, onHide, false);

            particle = pool.GetObj();
            began = Time.RealElapsed;
            Log.Guard(step);
        }

        private void Step()
        {
            if (isLingering)
            {
                Log.Guard(onHide);
                pool.RecycleObj(particle);
                (particle, onStop, onHide) = (null!, null, null);
                idle.Push(this);
                return;
            }

            if (Time.RealElapsed - began is var elapsed && elapsed <= walkTime)
            {
                if (AppInit.IsDestroy)
                    return;

                var share = (float)elapsed / walkTime;
                particle.Transform.Position =
                    SimpleBezier.Beziers((ReadOnlySpan<Vector2>)[start, middle, end], 2 * share / (share + 1));
                Delay.NextFrame().UnsafeOnCompleted(step);
                return;
            }

            Log.Guard(onStop);
            isLingering = true;
            Delay.For(linger).UnsafeOnCompleted(step);
        }
    }
}
