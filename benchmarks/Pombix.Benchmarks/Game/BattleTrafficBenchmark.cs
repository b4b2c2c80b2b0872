/*
 * Starts a server inside this process and a second game in a child process, and has the two meet
 * in a battle. Commands go to the child as lines on its standard input, and one line read back per
 * command keeps both games in step. Play fills only the board here, then drops pieces at a steady
 * pace between two readings of the traffic, allocation and collection counters. The differences,
 * divided by the time passed, give the printed rates.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Game;
using Pombix.Playtest;
using Pombix.Server;

namespace Pombix.Benchmarks;

/// <summary>What a battle sends, from a full board here and from an ordinary one in a second process.</summary>
/// <remarks>
/// The game counts its messages; the kernel counts what went over the connections, with the framing of the
/// messages, and how many segments carried it, each of which has headers of its own on the way.
/// </remarks>
internal sealed partial class BattleTrafficBenchmark : IBenchmark
{
    /// <summary>IPv4's and TCP's headers, with the time stamps that Linux adds to every segment.</summary>
    private const int HeaderBytes = 20 + 20 + 12;

    private const int Drops = 30;
    private const double SecondsBetweenDrops = 0.6;
    /// <summary>
    /// 0.6 s at 60 frames a second; change it together with SecondsBetweenDrops, or the frames lose
    /// their real-time pace.
    /// </summary>
    private const int FramesBetweenDrops = 36;

    public string Name => "traffic";

    public async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("pombix-traffic-");
        // The block ends the games and the server before the folder that holds their files is
        // deleted.
        await using (var server = await GameServer.StartEmbeddedAsync(folder.CreateSubdirectory("server").FullName))
        {
            var (own, other) = (Profile(folder, "own", server), Profile(folder, "peer", server));
            // Runs the assembly that holds CommandInterpreter as a program of its own, with the
            // peer's profile.
            string[] arguments = [typeof(CommandInterpreter).Assembly.Location, "--realtime", "--profile", other];
            using var peer = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            await using var game = new BattleSession(new() { Realtime = true, Profile = own });
            try
            {
                Play(game, peer, new Uri(server.Url).Port);
            }
            finally
            {
                // Also reached when Play throws, so the child does not outlive the benchmark.
                peer.Kill();
                await peer.WaitForExitAsync();
            }
        }

        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Writes the settings that point a game at the embedded server. Both players get a folder of
    /// their own but the same server details, which lets them meet.
    /// </summary>
    private static string Profile(DirectoryInfo folder, string name, GameServer server)
    {
        var profile = folder.CreateSubdirectory(name).FullName;
        var settings = new { serverUrl = server.Url, publicKey = server.PublicKey, passPhrase = server.PassPhrase };
        File.WriteAllText(Path.Combine(profile, "settings.json"), JsonSerializer.Serialize(settings));
        return profile;
    }

    /// <summary>
    /// Kept synchronous on purpose of the counters: the allocation count belongs to the current
    /// thread, and an await could resume on another.
    /// </summary>
    private static void Play(BattleSession game, Process peer, int serverPort)
    {
        Array.ForEach([.. BattleSession.Approach, .. BattleSession.Match], Both);
        using var scope = game.Runtime.Enter();
        var client = PXPunMgr.Instance.Client;
        BattleSession.Fill(game.OwnDropper);
        game.Do("wait 1");

        // Baselines are taken after the board is filled and has had a second to run, so that the
        // filling is not counted.
        client.ResetTraffic();
        var allocatedHere = GC.GetAllocatedBytesForCurrentThread();
        var everywhere = GC.GetTotalAllocatedBytes(precise: true);
        // Generation 0 is part of every collection, so its count covers the older generations too.
        var collections = GC.CollectionCount(0);
        var before = SocketCounts.Read(serverPort);
        var watch = Stopwatch.StartNew();
        var (frames, allocated, framesWithGarbage) = (0, 0L, 0);
        for (var drop = 0; drop < Drops; drop++)
        {
            // Spreads the drops over x = 140 to 939: the first four land at 140, 477, 814 and 351.
            Both($"tapat {140 + drop * 337 % 800} 1000");

            // The frames between drops are played here, paced in real time, so that only they are counted.
            peer.StandardInput.WriteLine($"wait {SecondsBetweenDrops}");
            var start = Stopwatch.GetTimestamp();
            for (var frame = 1; frame <= FramesBetweenDrops; frame++, frames++)
            {
                // Holds the count before the frame, then the difference. Sleeping and talking to
                // the peer stay outside it.
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                game.Tick();
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                (allocated, framesWithGarbage) = (allocated + bytes, framesWithGarbage + (bytes > 0 ? 1 : 0));
                // Measured from the start of the drop, not from the last frame, so a late frame
                // shortens the next sleep instead of delaying the rest. Frame 18 is due at 0.3 s;
                // one that is already overdue does not sleep.
                var due = frame * SecondsBetweenDrops / FramesBetweenDrops
                    - Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (due > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(due));
            }

            // Takes the peer's answer to its wait command, so that the next command does not read
            // it by mistake.
            peer.StandardOutput.ReadLine();
        }

        var (seconds, pieces) = (watch.Elapsed.TotalSeconds, game.OwnDropper.GetAllPXs().Count);
        // Everything this thread allocated since the baseline, commands and socket reading
        // included, not just the frames. Taking it from the process's total leaves the share of
        // the other threads, among them the embedded server's.
        allocatedHere = GC.GetAllocatedBytesForCurrentThread() - allocatedHere;
        var elsewhere = GC.GetTotalAllocatedBytes(precise: true) - everywhere - allocatedHere;
        collections = GC.CollectionCount(0) - collections;
        // Read last, so that starting ss falls outside the time and the allocations taken above.
        // Headers are added per segment: 1000 bytes in 10 segments make 1000 + 10 * 52 = 1520.
        var socket = SocketCounts.Read(serverPort) - before;
        Console.WriteLine($"Against {PXPunMgr.Instance.PlayerIdentity}, the battle {GameMediation.m_GameOnlineState}");
        Console.WriteLine($"Sent, with {pieces} pieces: {client.Outgoing.Bytes / seconds:0} B/s in messages, "
            + $"{socket.BytesSent / seconds:0} B/s on the socket, "
            + $"{(socket.BytesSent + HeaderBytes * socket.SegmentsOut) / seconds:0} B/s with TCP/IP headers");
        Console.WriteLine($"Received: {client.Incoming.Bytes / seconds:0} B/s in messages, "
            + $"{socket.BytesReceived / seconds:0} B/s on the socket, "
            + $"{(socket.BytesReceived + HeaderBytes * socket.SegmentsIn) / seconds:0} B/s with TCP/IP headers");
        Console.WriteLine($"Allocated on the game's thread in {frames} frames of play: {allocated} bytes, "
            + $"in {framesWithGarbage} of the frames; on other threads, the relay's too, {elsewhere / seconds:0} B/s");
        Console.WriteLine($"Collections in the {seconds:0} s of the battle, all threads: {collections}");

        // Writes to the peer before acting here, so that both carry out the command at the same
        // time; steps such as finding an opponent need both. Waiting for the peer's line
        // afterwards brings them together again.
        void Both(string command)
        {
            peer.StandardInput.WriteLine(command);
            game.Do(command);
            peer.StandardOutput.ReadLine();
        }
    }

    /// <summary>
    /// Picks a name and its number out of text such as "segs_out:7"; the names double as keys in
    /// Read.
    /// </summary>
    [GeneratedRegex(@"\b(bytes_sent|bytes_received|segs_out|segs_in):(\d+)")]
    private static partial Regex Counter();

    /// <summary>What this process's connections to a port have carried so far, as <c>ss</c> reports it.</summary>
    private readonly record struct SocketCounts(long BytesSent, long BytesReceived, long SegmentsOut, long SegmentsIn)
    {
        /// <summary>
        /// Holds only while the connections of the first reading are still open in the second,
        /// because a closed one drops out of the listing with its counts.
        /// </summary>
        public static SocketCounts operator -(SocketCounts after, SocketCounts before) => new(
            after.BytesSent - before.BytesSent, after.BytesReceived - before.BytesReceived,
            after.SegmentsOut - before.SegmentsOut, after.SegmentsIn - before.SegmentsIn);

        public static SocketCounts Read(int port)
        {
            // Matching the remote port picks the client's end. The embedded server's end of the
            // same connection has the port as its local one and would otherwise count the traffic
            // twice.
            string[] arguments = ["-tinpH", "state", "established", "dport", "=", $":{port}"];
            using var ss = Process.Start(new ProcessStartInfo("ss", arguments) { RedirectStandardOutput = true })!;
            var lines = ss.StandardOutput.ReadToEnd().Split('\n');
            ss.WaitForExit();

            // Each connection is a line with its owners, then an indented line with its counters.
            var counts = new Dictionary<string, long>();
            // Looks at pairs of lines, so the last line is never taken as an owner.
            for (var i = 0; i + 1 < lines.Length; i++)
            {
                // Leaves out the peer's connections. The comma keeps process 12 from matching 123.
                if (!lines[i].Contains($"pid={Environment.ProcessId},", StringComparison.Ordinal))
                    continue;
                // Adds up over the connections, as this process may hold several to the server.
                foreach (Match counter in Counter().Matches(lines[i + 1]))
                    counts[counter.Groups[1].Value] = counts.GetValueOrDefault(counter.Groups[1].Value)
                        + long.Parse(counter.Groups[2].Value, CultureInfo.InvariantCulture);
            }

            // A counter that was not listed counts as 0.
            return new(counts.GetValueOrDefault("bytes_sent"), counts.GetValueOrDefault("bytes_received"),
                counts.GetValueOrDefault("segs_out"), counts.GetValueOrDefault("segs_in"));
        }
    }
}
