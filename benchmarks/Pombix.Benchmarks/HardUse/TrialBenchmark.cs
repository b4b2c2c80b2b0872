using System.Diagnostics;
using Pombix.Playtest.HardUse;

namespace Pombix.Benchmarks;

/// <summary>Three long trials side by side. FIRST_SEED in the environment picks other seeds than 1, 2 and 3.</summary>
internal abstract class TrialBenchmark(string name, Hardship hardship, int actions) : IBenchmark
{
    private const int Seeds = 3;

    public string Name => name;

    public async Task RunAsync()
    {
        var firstSeed = int.Parse(Environment.GetEnvironmentVariable("FIRST_SEED") ?? "1", provider: null);
        var watch = Stopwatch.StartNew();
        var trials = Enumerable.Range(firstSeed, Seeds)
            .Select(seed => Trial.RunAsync(hardship, seed, (actions + Seeds - 1) / Seeds));

        var total = new Findings();
        foreach (var findings in await Task.WhenAll(trials))
            total.Add(findings);
        Console.WriteLine($"Seeds {firstSeed} to {firstSeed + Seeds - 1}, {watch.Elapsed.TotalSeconds:0} s: {total}");
    }

    private sealed class Play() : TrialBenchmark("hard-use", Hardship.None, 100_000);

    private sealed class Peer() : TrialBenchmark("hard-peer", Hardship.Peer, 9_000);

    private sealed class Server() : TrialBenchmark("hard-server", Hardship.Server, 9_000);

    private sealed class Saves() : TrialBenchmark("hard-saves", Hardship.Saves, 90 * Trial.ShortLaunch);

    // The last launch of each seed only shows what the kill before it left.
    private sealed class Kills() : TrialBenchmark("hard-kills", Hardship.Kills, (201 + Seeds) * Trial.ShortLaunch);
}
