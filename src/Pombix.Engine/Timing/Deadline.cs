namespace Pombix.Engine;

/// <summary>The moment at which a wait ends, which is never in the frame that it began in.</summary>
internal readonly struct Deadline(Wait? wait)
{
    /// <summary>Frame times do not add up exactly: twelve sixtieths must count as 0.2 s.</summary>
    private const double Tolerance = 1e-6;

    private readonly long _frame = Time.Frame;
    private readonly double _time = Now(wait) + (wait?.Duration ?? 0) - Tolerance;

    public bool HasPassed => Time.Frame > _frame && Now(wait) >= _time && (wait?.Condition?.Invoke() ?? true);

    private static double Now(Wait? wait) => wait is { IsRealTime: true } ? Time.RealElapsed : Time.Elapsed;
}
