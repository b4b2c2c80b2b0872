using System.Diagnostics;
using Pombix.Server.Tests;

namespace Pombix.Benchmarks;

/// <summary>Leaderboard reads with a thousand and with a million players stored, and score posts a second.</summary>
internal sealed class LeaderboardBenchmark : IBenchmark
{
    private const int WarmUpReads = 300;
    private const int Reads = 2000;
    private const int Posts = 10_000;
    private const int Connections = 32;

    public string Name => "leaderboards";

    public async Task RunAsync()
    {
        await using var small = await CrowdedServer.StartAsync(1000);
        await using var large = await CrowdedServer.StartAsync(1_000_000);
        var ranked = new Dictionary<CrowdedServer, string>
        {
            [small] = await small.RankedUserAsync(),
            [large] = await large.RankedUserAsync(),
        };

        (string Name, Func<CrowdedServer, Task> Read)[] reads =
        [
            ("lists", server => server.Client.ReadAsync(rankId: Random.Shared.Next(3, 6))),
            ("neighbours of a ranked player", server => server.Client.ReadAsync(rankId: 7, ranked[server])),
            // Most of a million players have no place, and a read for one of them takes a short cut: each side
            // reads players of one kind, so that the two compare.
            ("neighbours of any ranked player", server => server.Client.ReadAsync(rankId: 7, server.AnyUser(true))),
            ("neighbours of any unranked player", server => server.Client.ReadAsync(rankId: 7, server.AnyUser(false))),
            ("own places of any ranked player", server => server.Client.ReadAsync(rankId: 0, server.AnyUser(true))),
            ("own places of any unranked player", server => server.Client.ReadAsync(rankId: 0, server.AnyUser(false))),
        ];
        foreach (var (name, read) in reads)
            await CompareAsync(name, read, small, large);

        await PostAsync(large);
    }

    private static async Task CompareAsync(
        string name, Func<CrowdedServer, Task> read, CrowdedServer small, CrowdedServer large)
    {
        // Taking turns spreads whatever else the machine does over both.
        List<double> few = [], many = [];
        for (var i = 0; i < WarmUpReads + Reads; i++)
        {
            few.Add(await MillisecondsAsync(() => read(small)));
            many.Add(await MillisecondsAsync(() => read(large)));
        }

        Console.WriteLine($"{name}:");
        foreach (var (label, rank) in new[] { ("p50", Reads / 2), ("p99", Reads * 99 / 100) })
        {
            var before = few.Skip(WarmUpReads).Order().ElementAt(rank);
            var after = many.Skip(WarmUpReads).Order().ElementAt(rank);
            Console.WriteLine(
                $"  {label} {before:F2} ms with {small.Players:N0} players, "
                + $"{after:F2} ms with {large.Players:N0} ({after / before:F2}x)");
        }
    }

    private static async Task PostAsync(CrowdedServer server)
    {
        // Sealed beforehand, as that is the players' work. Each is a new best, which moves three entries.
        var bodies = Enumerable.Range(0, Posts).AsParallel().Select(_ =>
        {
            var score = CrowdedServer.MaxStoredValue + Random.Shared.Next(CrowdedServer.MaxStoredValue);
            return server.Client.Sealed(ProtocolClient.Score(server.AnyUser(), score), $",s={score}");
        }).ToList();

        var milliseconds = await MillisecondsAsync(() => Parallel.ForEachAsync(
            bodies,
            new ParallelOptions { MaxDegreeOfParallelism = Connections },
            async (body, _) => await server.Client.PostAsync(ProtocolClient.UserPath, body)));
        Console.WriteLine(
            $"score posts: {Posts / milliseconds * 1000:N0} a second over {Connections} connections, "
            + $"with {server.Players:N0} players");
    }

    private static async Task<double> MillisecondsAsync(Func<Task> action)
    {
        var start = Stopwatch.GetTimestamp();
        await action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
