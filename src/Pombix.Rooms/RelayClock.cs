using System.Diagnostics;

namespace Pombix.Rooms;

/// <summary>The relay's wrapping millisecond clock, kept as an offset from this machine's.</summary>
internal readonly record struct RelayClock(int Offset)
{
    private const int Samples = 4;

    public int Now => unchecked(LocalNow + Offset);

    private static int LocalNow => unchecked((int)(Stopwatch.GetElapsedTime(0).Ticks / TimeSpan.TicksPerMillisecond));

    /// <summary>Asks a few times and trusts the quickest answer, which has had the least time to go stale.</summary>
    public static async Task<RelayClock> MeasureAsync(Func<Task<int>> readRelayClock)
    {
        var (quickest, offset) = (int.MaxValue, 0);
        for (var i = 0; i < Samples; i++)
        {
            var askedAt = LocalNow;
            var reading = await readRelayClock();
            var roundTrip = unchecked(LocalNow - askedAt);
            if (roundTrip < quickest)
                (quickest, offset) = (roundTrip, unchecked(reading - askedAt - roundTrip / 2));
        }

        return new RelayClock(offset);
    }
}
