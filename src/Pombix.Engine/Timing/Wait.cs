namespace Pombix.Engine;

/// <summary>What a routine yields to sleep. A wait holds no progress, so one can be yielded again and again.</summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal double Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
