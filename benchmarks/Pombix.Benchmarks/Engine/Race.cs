/*
 * Runs two actions alternately, keeps the milliseconds of every call, and sums them up in
 * ToString. Run may be called repeatedly, and its timings add to the earlier ones.
 */
using System.Diagnostics;

namespace Pombix.Benchmarks;

/// <summary>Times our frames against a bare library's, turn about, so that a busy machine slows both alike.</summary>
internal sealed class Race
{
    private readonly List<double> _ours = [];
    private readonly List<double> _bare = [];

    public void Run(int frames, Action ours, Action bare)
    {
        for (var i = 0; i < frames; i++)
        {
            _ours.Add(Milliseconds(ours));
            _bare.Add(Milliseconds(bare));
        }
    }

    public override string ToString()
    {
        var (ours, bare) = (Median(_ours), Median(_bare));
        // The median ratio hides rare slow frames; the ratio of sums includes them.
        return $"median {ours:F3} ms against {bare:F3} ms bare, {ours / bare:F2} times; "
            + $"{_ours.Sum() / _bare.Sum():F2} times over all {_ours.Count} frames";
    }

    private static double Milliseconds(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The upper middle for an even count: of four times, the third smallest. An empty list throws,
    /// so Run must come first.
    /// </summary>
    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
