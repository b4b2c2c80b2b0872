using System.Diagnostics;
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>What a write to the key-value store costs the frame that makes it, and what opening it costs a start.
/// </summary>
internal sealed class StoreBenchmark : IBenchmark
{
    private const int Writes = 2000;
    private const int Opens = 200;
    private const double SlowWrite = 4;
    private const int ListedSlow = 8;

    public string Name => "store";

    public Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("pombix-");
        using (var store = KeyValueStore.Open(Path.Combine(folder.FullName, "save.db")))
        {
            Measure("Writing a number", i => store.SetInt("gold", i));
            Measure("Writing a record of 8 KB", i => store.SetString("board", new string((char)('a' + i % 26), 8192)));
        }

        // A start opens the store once, and checks it; a damaged one is set aside and read row by row as well.
        var path = Path.Combine(folder.FullName, "save.db");
        Measure("Opening and checking the store", _ => KeyValueStore.Open(path).Dispose(), count: Opens);
        File.Copy(path, path + ".sound");
        Measure("Opening a damaged store, which is salvaged", _ => KeyValueStore.Open(path).Dispose(), count: Opens,
            prepare: () =>
            {
                File.Copy(path + ".sound", path, overwrite: true);
                File.Delete(path + ".damaged-1");
                using var file = new FileStream(path, FileMode.Open);
                file.SetLength(file.Length - 4096);
            });

        folder.Delete(recursive: true);
        return Task.CompletedTask;
    }

    private static void Measure(string what, Action<int> write, int count = Writes, Action? prepare = null)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            prepare?.Invoke();
            var start = Stopwatch.GetTimestamp();
            write(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // A frame has 16.7 ms: how often a write takes a good part of one says more than the worst alone.
        var slow = times.Select((time, i) => (Time: time, Write: i)).Where(write => write.Time > SlowWrite).ToList();
        Array.Sort(times);
        var (median, p99) = (times[count / 2], times[count * 99 / 100]);
        Console.WriteLine($"{what}: median {median:F3} ms, p99 {p99:F3} ms, worst {times[^1]:F1} ms");
        var listed = slow.Take(ListedSlow).Select(write => $"{write.Time:F1} ms at {write.Write}")
            .Concat(slow.Count > ListedSlow ? ["..."] : []);
        Console.WriteLine($"  above {SlowWrite} ms: {slow.Count} of {count} ({string.Join(", ", listed)})");
    }
}
