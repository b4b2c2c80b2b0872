namespace Pombix.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    /// <summary>A stall is not caught up on: game time loses the rest of it.</summary>
    private const double LongestFrame = 0.1;

    public int TargetFrameRate { get; set; } = 60;
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public long Frame { get; private set; }

    public void Advance(double seconds)
    {
        var gameSeconds = Math.Min(seconds, LongestFrame) * Scale;
        (Delta, RealDelta) = ((float)gameSeconds, (float)seconds);
        Elapsed += gameSeconds;
        RealElapsed += seconds;
        Frame++;
    }
}
