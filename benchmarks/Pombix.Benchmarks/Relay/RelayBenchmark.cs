/*
 * Loads an embedded relay server with 2000 clients in pairs and prints throughput, delay
 * percentiles, collector pauses, lost and misordered messages, and rooms that outlive their
 * players. RunAsync first makes sure of the server collector, starting this program again as a
 * child if need be, and then gives Measure a thread of its own. Measure connects, warms up,
 * measures, drains and disconnects in that order, and PumpUntil drives the clients through each
 * phase. The players share one list of delays, which is cleared after the warm-up and sorted
 * before percentiles are read.
 */
using System.Diagnostics;
using System.Runtime;
using Microsoft.Extensions.DependencyInjection;
using Pombix.Rooms;
using Pombix.Server;

namespace Pombix.Benchmarks;

/// <summary>A thousand rooms at battle traffic on loopback: delay, loss, order, and rooms left behind.</summary>
/// <remarks>The delay runs from sending to the callback, with all clients and the relay sharing this process.</remarks>
internal sealed class RelayBenchmark : IBenchmark
{
    private const int Rooms = 1000;
    private const int ConnectingAtOnce = 50;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<RelayLoadPlayer> _players = [];
    /// <summary>
    /// Reserved up front, so that growing the list does not add copying and garbage to the measured
    /// time.
    /// </summary>
    private readonly List<double> _delays = new(capacity: 400_000);

    public string Name => "relay";

    public async Task RunAsync()
    {
        if (!GCSettings.IsServerGC)
        {
            await RunWithServerCollectorAsync();
            return;
        }

        var data = Directory.CreateTempSubdirectory("pombix-relay-");
        await using (var server = await GameServer.StartEmbeddedAsync(data.FullName, GameServer.ForOneComputer))
        {
            var directory = server.Services.GetRequiredService<RoomDirectory>();
            // Measure blocks its thread for well over twenty seconds, so it gets a dedicated one
            // and leaves the pool to the server and the clients.
            await Task.Factory.StartNew(() => Measure(new Uri(server.Url), directory), TaskCreationOptions.LongRunning);
        }

        // The server is disposed at the end of the block above, before its directory goes.
        data.Delete(recursive: true);
    }

    // The stand-alone server runs with that collector, and a process cannot change its own.
    private async Task RunWithServerCollectorAsync()
    {
        const string setting = "DOTNET_gcServer";
        // With the variable set and the server collector still off, this is already the child;
        // starting another would go on without end.
        if (Environment.GetEnvironmentVariable(setting) == "1")
            throw new PlatformNotSupportedException("The server collector needs more than one core.");

        var program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        using var child = Process.Start(new ProcessStartInfo(program, [Name]) { Environment = { [setting] = "1" } })!;
        await child.WaitForExitAsync();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The measuring process ended with code {child.ExitCode}.");
    }

    private void Measure(Uri url, RoomDirectory directory)
    {
        // Joins in 40 batches of 50, each fully paired before the next. The batch size must be
        // even, or one player would wait for an opponent until the timeout.
        while (_players.Count < 2 * Rooms)
        {
            for (var i = 0; i < ConnectingAtOnce; i++)
                _players.Add(new RelayLoadPlayer(url, _delays));
            if (!PumpUntil(() => _players.TrueForAll(player => player.HasOpponent), Patience))
                throw new TimeoutException("Not every player found an opponent.");
        }

        var rooms = directory.RoomCount;
        _players.ForEach(player => player.IsPlaying = true);
        // A condition that is never true makes this a plain run of fixed length.
        PumpUntil(() => false, WarmUp);
        _delays.Clear();
        _players.ForEach(player => player.Client.ResetTraffic());
        var (pausedBefore, collectedBefore) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        PumpUntil(() => false, Measured);
        var paused = GC.GetTotalPauseDuration() - pausedBefore;
        var collections = GC.CollectionCount(0) - collectedBefore;
        // Read before the drain below, so that the bytes cover only the measured seconds.
        var bytes = _players.Average(player => player.Client.Outgoing.Bytes);

        _players.ForEach(player => player.IsPlaying = false);
        // Sending has stopped, but pumping goes on so that messages in flight can arrive. Running
        // out of patience is no error here: what is still missing is printed as lost.
        PumpUntil(() => Missing() == 0, Patience);
        // Counted before the disconnect, which would take every player out of its room.
        var dropped = _players.Count(player => player.Client.State != ClientState.InRoom);
        _players.ForEach(player => player.Client.Disconnect());
        PumpUntil(() => directory.RoomCount == 0, Patience);

        _delays.Sort();
        Console.WriteLine($"{rooms} rooms, {_delays.Count / Measured.TotalSeconds:F0} messages a second, " +
            $"{bytes / Measured.TotalSeconds:F0} bytes a second from each player");
        Console.WriteLine($"delay: p50 {Percentile(0.5):F1} ms, p99 {Percentile(0.99):F1} ms, max {_delays[^1]:F1} ms");

        // Every message in flight waits out a pause, so on a busy machine these set the high percentiles.
        Console.WriteLine($"the collector paused {collections} times, for {paused.TotalMilliseconds:F0} ms in all");
        Console.WriteLine($"lost {Missing()}, out of order {_players.Sum(player => player.OutOfOrder)}, " +
            $"players dropped {dropped}, rooms left behind {directory.RoomCount}");
    }

    /// <summary>
    /// Covers the warm-up too, since these counts are not reset with the delays.
    /// </summary>
    private int Missing() => _players.Sum(player => player.Sent - player.Received);

    /// <summary>
    /// Needs a sorted list that is not empty and a share below 1: of 1000 delays, 0.5 picks index
    /// 500, while 1 would run past the end.
    /// </summary>
    private double Percentile(double share) => _delays[(int)(_delays.Count * share)];

    /// <summary>
    /// Updates all players about once a millisecond on the calling thread, testing the condition
    /// after each round. False means that the time ran out.
    /// </summary>
    private bool PumpUntil(Func<bool> condition, TimeSpan limit)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < limit; Thread.Sleep(1))
        {
            _players.ForEach(player => player.Update());
            if (condition())
                return true;
        }

        return false;
    }
}
