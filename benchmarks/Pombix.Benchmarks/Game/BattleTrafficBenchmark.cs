using System.Diagnostics;
using System.Text.Json;
using Game;
using Pombix.Playtest;
using Pombix.Server;

namespace Pombix.Benchmarks;

/// <summary>What a battle sends, from a full board here and from an ordinary one in a second process.</summary>
internal sealed class BattleTrafficBenchmark : IBenchmark
{
    private const int Drops = 30;
    private const double SecondsBetweenDrops = 0.6;

    public string Name => "traffic";

    public async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("pombix-traffic-");
        await using (var server = await GameServer.StartEmbeddedAsync(folder.CreateSubdirectory("server").FullName))
        {
            var (own, other) = (Profile(folder, "own", server), Profile(folder, "peer", server));
            string[] arguments = [typeof(CommandInterpreter).Assembly.Location, "--realtime", "--profile", other];
            using var peer = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            await using var game = new BattleSession(new() { Realtime = true, Profile = own });
            try
            {
                Play(game, peer);
            }
            finally
            {
                peer.Kill();
                await peer.WaitForExitAsync();
            }
        }

        folder.Delete(recursive: true);
    }

    private static string Profile(DirectoryInfo folder, string name, GameServer server)
    {
        var profile = folder.CreateSubdirectory(name).FullName;
        var settings = new { serverUrl = server.Url, publicKey = server.PublicKey, passPhrase = server.PassPhrase };
        File.WriteAllText(Path.Combine(profile, "settings.json"), JsonSerializer.Serialize(settings));
        return profile;
    }

    private static void Play(BattleSession game, Process peer)
    {
        Array.ForEach([.. BattleSession.Approach, .. BattleSession.Match], Both);
        using var scope = game.Runtime.Enter();
        var client = PXPunMgr.Instance.Client;
        BattleSession.Fill(game.OwnDropper);
        game.Do("wait 1");

        client.ResetTraffic();
        var watch = Stopwatch.StartNew();
        for (var drop = 0; drop < Drops; drop++)
        {
            Both($"tapat {140 + drop * 337 % 800} 1000");
            Both($"wait {SecondsBetweenDrops}");
        }

        var (seconds, pieces) = (watch.Elapsed.TotalSeconds, game.OwnDropper.GetAllPXs().Count);
        Console.WriteLine($"Against {PXPunMgr.Instance.PlayerIdentity}, the battle {GameMediation.m_GameOnlineState}");
        Console.WriteLine($"Sent, with {pieces} pieces: {client.Outgoing.Bytes / seconds:0} B/s");
        Console.WriteLine($"Received: {client.Incoming.Bytes / seconds:0} B/s");

        void Both(string command)
        {
            peer.StandardInput.WriteLine(command);
            game.Do(command);
            peer.StandardOutput.ReadLine();
        }
    }
}
