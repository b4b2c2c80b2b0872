namespace Game;

/// <summary>Flies score particles along curves.</summary>
public sealed class BezierParticleContainer : ParticleContainer
{
    private const int ParticlesAhead = 5;

    /// <summary>How far beside the straight way the curve's middle point lies, as a share of the way.</summary>
    private const float Bulge = 0.2f;

    private GObjPool_WithPopList<SimpleParticle>? scoreParticlePool;

    public void InitSet(Transform parent)
    {
        this.parent = parent;
        var holder = CreateHolder("bezierParticleContainerParent", parent);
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
        Fly(pool, start, (start + end) / 2 + aside, end, walkTime, stopTime, onStop, onHide).Forget();
    }

    // Apart from the method that starts it, so that a flight captures nothing, and waits a frame without a task.
    private static async Task Fly(
        GObjPool_WithPopList<SimpleParticle> pool, Vector2 start, Vector2 middle, Vector2 end, float walkTime,
        float stopTime, Action? onStop, Action? onHide)
    {
        var particle = pool.GetObj();
        var began = Time.RealElapsed;
        while (Time.RealElapsed - began is var elapsed && elapsed <= walkTime)
        {
            if (AppInit.IsDestroy)
                return;

            var share = (float)elapsed / walkTime;
            particle.Transform.Position =
                SimpleBezier.Beziers((ReadOnlySpan<Vector2>)[start, middle, end], 2 * share / (share + 1));
            await Delay.NextFrame();
        }

        Log.Guard(onStop);
        await Delay.Milliseconds((int)(stopTime * 1000));
        Log.Guard(onHide);
        pool.RecycleObj(particle);
    }

    public void Recycle() => scoreParticlePool?.RecycleOutlist();
}
