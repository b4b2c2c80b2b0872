namespace Pombix.Server;

/// <summary>The players' common time: milliseconds in 32 bits that wrap, and never step with the wall clock.</summary>
internal sealed class SharedClock(TimeProvider time)
{
    private readonly long _origin = time.GetUtcNow().ToUnixTimeMilliseconds();
    private readonly long _startedAt = time.GetTimestamp();

    public int Now => unchecked((int)(_origin + (long)time.GetElapsedTime(_startedAt).TotalMilliseconds));
}
