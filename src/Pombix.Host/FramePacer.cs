namespace Pombix.Host;

/// <summary>Deals out frames at a steady rate in real time, however often the screen is drawn.</summary>
public sealed class FramePacer(TimeProvider time, Func<double> frameSeconds)
{
    /// <summary>The most frames that are made up for at once; the rest of a longer stall is dropped.</summary>
    public const int MaxCatchUp = 6;

    private readonly long _start = time.GetTimestamp();
    private double _dealtSeconds;
    private double _droppedSeconds;

    private double SecondsBehind => time.GetElapsedTime(_start).TotalSeconds - _dealtSeconds;

    /// <summary>How long it is until a number of frames will be due.</summary>
    public TimeSpan TimeUntil(int frames) => TimeSpan.FromSeconds(Math.Max(0, frames * frameSeconds() - SecondsBehind));

    /// <summary>How many frames to run now.</summary>
    public int TakeDue()
    {
        var due = Math.Floor(SecondsBehind / frameSeconds());
        _dealtSeconds += due * frameSeconds();
        _droppedSeconds += Math.Max(0, due - MaxCatchUp) * frameSeconds();
        return (int)Math.Clamp(due, 0, MaxCatchUp);
    }

    /// <summary>The time for which no frames were dealt, once. Clocks that count real time still need it.</summary>
    public double TakeDropped() => Interlocked.Exchange(ref _droppedSeconds, 0);
}
