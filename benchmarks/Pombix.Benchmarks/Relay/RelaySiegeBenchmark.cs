using System.Diagnostics;
using System.Text.Json.Nodes;
using Pombix.Rooms;
using Pombix.Rooms.Protocol;
using Pombix.Server;
using Pombix.Server.Tests;

namespace Pombix.Benchmarks;

/// <summary>
/// A thousand clients that fill their own rooms and never read, against a stand-alone relay, while an honest battle
/// goes on beside them: the relay's resident memory during the siege and a minute after, and what the battle lost.
/// </summary>
/// <remarks>
/// The clients come from loopback, one address, so the relay is started with a share for it as large as the whole.
/// Half of them ask for their notices and then leave them unread; the other half never ask. They run in a process of
/// their own, so that the battle's delays are the relay's and not those of a thousand clients sharing its threads.
/// </remarks>
internal sealed class RelaySiegeBenchmark : IBenchmark
{
    private const int Besiegers = 1000;
    private const int ConnectingAtOnce = 50;
    private const int EchoBytes = 4000;

    // Just under what the relay lets one client keep sending, so that it is dropped for not reading, not for flooding.
    private static readonly TimeSpan SendEvery = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan Siege = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(60);

    private const string SiegeSetting = "POMBIX_SIEGE_URL";

    private readonly List<double> _delays = new(capacity: 100_000);
    private readonly List<string> _late = [];
    private int _connected;
    private int _dropped;

    public string Name => "relay-siege";

    public async Task RunAsync()
    {
        if (Environment.GetEnvironmentVariable(SiegeSetting) is { } siegeUrl)
        {
            await BesiegeAsync(new Uri(siegeUrl));
            return;
        }

        var data = Directory.CreateTempSubdirectory("pombix-siege-");
        using var relay = await StartRelayAsync(data.FullName);
        var url = new Uri((string)JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(data.FullName,
            "settings.json")))!["serverUrl"]!);
        try
        {
            await MeasureAsync(url, relay);
        }
        finally
        {
            relay.Kill();
            await relay.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    private static async Task<Process> StartRelayAsync(string data)
    {
        var share = "10000";
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", data,
            "--relay:ConnectionsPerAddress", share, "--relay:RoomsPerAddress", share,
            "--relay:WaitingRoomsPerAddress", share,
        ];
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var relay = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        relay.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("settings.json", StringComparison.Ordinal) == true)
                ready.TrySetResult();
        };
        relay.BeginOutputReadLine();
        await ready.Task.WaitAsync(TimeSpan.FromSeconds(30));
        return relay;
    }

    private static double ResidentMegabytes(Process process)
    {
        process.Refresh();
        return process.WorkingSet64 / 1024.0 / 1024.0;
    }

    private async Task MeasureAsync(Uri url, Process relay)
    {
        using var stop = new CancellationTokenSource();
        var honest = new[] { new RelayLoadPlayer(url, _delays), new RelayLoadPlayer(url, _delays) };
        var battle = Task.Factory.StartNew(() => Play(honest, stop.Token), TaskCreationOptions.LongRunning);
        await Task.Delay(TimeSpan.FromSeconds(10));
        if (!Array.TrueForAll(honest, player => player.HasOpponent))
            throw new TimeoutException("The honest players found no room.");

        var start = ResidentMegabytes(relay);
        Console.WriteLine($"before: {start:F0} MB resident");
        lock (_delays)
            _delays.Clear();
        Array.ForEach(honest, player => player.IsPlaying = true);

        var program = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        using var besiegers = Process.Start(
            new ProcessStartInfo(program, [Name]) { Environment = { [SiegeSetting] = url.AbsoluteUri } })!;
        var peak = 0.0;
        for (var watch = Stopwatch.StartNew(); !besiegers.HasExited; await Task.Delay(TimeSpan.FromSeconds(1)))
        {
            peak = Math.Max(peak, ResidentMegabytes(relay));
            Console.WriteLine($"{watch.Elapsed.TotalSeconds:F0} s: {ResidentMegabytes(relay):F0} MB resident");
        }

        Array.ForEach(honest, player => player.IsPlaying = false);
        await Task.Delay(TimeSpan.FromSeconds(2));
        stop.Cancel();
        await battle;

        double[] delays;
        lock (_delays)
            delays = [.. _delays.Order()];
        var lost = honest.Sum(player => player.Sent - player.Received);
        Console.WriteLine($"during: at most {peak:F0} MB resident");
        Console.WriteLine($"battle: {honest.Sum(player => player.Sent)} sent, lost {lost}, out of order " +
            $"{honest.Sum(player => player.OutOfOrder)}, players dropped " +
            $"{honest.Count(player => player.Client.State != ClientState.InRoom)}; delay p50 " +
            $"{delays[delays.Length / 2]:F1} ms, p99 {delays[delays.Length * 99 / 100]:F1} ms, max {delays[^1]:F1} ms");

        Console.WriteLine($"over 50 ms, at seconds from the start: {string.Join(' ', _late)}");
        for (var second = 0; second < Afterwards.TotalSeconds; second += 10)
        {
            await Task.Delay(TimeSpan.FromSeconds(10));
            Console.WriteLine($"{second + 10} s after: {ResidentMegabytes(relay):F0} MB resident");
        }

        var end = ResidentMegabytes(relay);
        Console.WriteLine($"a minute after: {end:F0} MB resident, {end - start:F0} MB above the start");
        Array.ForEach(honest, player => player.Client.Dispose());
    }

    private void Play(RelayLoadPlayer[] players, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        while (!stop.IsCancellationRequested)
        {
            lock (_delays)
            {
                var before = _delays.Count;
                Array.ForEach(players, player => player.Update());
                for (var i = Math.Min(before, _delays.Count); i < _delays.Count; i++)
                {
                    if (_delays[i] > 50)
                        _late.Add($"{watch.Elapsed.TotalSeconds:F1}s:{_delays[i]:F0}");
                }
            }

            Thread.Sleep(1);
        }
    }

    private async Task BesiegeAsync(Uri url)
    {
        using var siege = new CancellationTokenSource(Siege);
        await Task.WhenAll(Enumerable.Range(0, Besiegers)
            .Select(index => BesiegeAsync(url, index, isListening: index % 2 == 0, siege.Token)));
        Console.WriteLine($"siege: {_connected} connections made, {_dropped} of them dropped");
    }

    // A client that is dropped comes back at once, so that the siege never lets up.
    private async Task BesiegeAsync(Uri url, int index, bool isListening, CancellationToken siege)
    {
        await Task.Delay(TimeSpan.FromMilliseconds(index / ConnectingAtOnce * 50), siege)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        var echo = new Request.Forward(new byte[EchoBytes], Echo: true);
        while (!siege.IsCancellationRequested)
        {
            RawRelayClient? client = null;
            try
            {
                client = await RawRelayClient.ConnectAsync(url);
                Interlocked.Increment(ref _connected);
                if (isListening)
                    await client.ListenAsync();
                await client.SendAsync(new Request.Create("siege", [1]));
                while (!siege.IsCancellationRequested && client.IsOpen)
                {
                    await client.SendAsync(echo);
                    await Task.Delay(SendEvery, siege);
                }
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Interlocked.Increment(ref _dropped);
            }
            catch (OperationCanceledException)
            {
                // The siege is over.
            }
            finally
            {
                client?.Dispose();
            }
        }
    }
}
