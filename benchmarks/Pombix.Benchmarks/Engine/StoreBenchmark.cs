using System.Diagnostics;
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>What a write to the key-value store costs the frame that makes it.</summary>
internal sealed class StoreBenchmark : IBenchmark
{
    private const int Writes = 2000;
    private const double SlowWrite = 4;

    public string Name => "store";

    public Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("pombix-");
        using (var store = KeyValueStore.Open(Path.Combine(folder.FullName, "save.db")))
        {
            Measure("a number", i => store.SetInt("gold", i));
            Measure("a record of 8 KB", i => store.SetString("board", new string((char)('a' + i % 26), 8192)));
        }

        folder.Delete(recursive: true);
        return Task.CompletedTask;
    }

    private static void Measure(string what, Action<int> write)
    {
        var times = new double[Writes];
        for (var i = 0; i < Writes; i++)
        {
            var start = Stopwatch.GetTimestamp();
            write(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // A frame has 16.7 ms: how often a write takes a good part of one says more than the worst alone.
        var slow = times.Select((time, i) => (Time: time, Write: i)).Where(write => write.Time > SlowWrite).ToList();
        Array.Sort(times);
        var (median, p99) = (times[Writes / 2], times[Writes * 99 / 100]);
        Console.WriteLine($"Writing {what}: median {median:F3} ms, p99 {p99:F3} ms, worst {times[^1]:F1} ms");
        Console.WriteLine($"  above {SlowWrite} ms: {slow.Count} of {Writes} writes "
            + $"({string.Join(", ", slow.Select(write => $"{write.Time:F1} ms at write {write.Write}"))})");
    }
}
