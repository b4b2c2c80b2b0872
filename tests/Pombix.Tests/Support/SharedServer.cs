using Pombix.Host;
using Pombix.Server;

namespace Game.Tests;

/// <summary>A stand-alone server in this process, on a free port and a temporary folder.</summary>
internal sealed class SharedServer(GameServer server, TempFolder data) : IAsyncDisposable
{
    public string Url => server.Url;

    /// <param name="options">The server's own, such as "--switches:show_ads=false".</param>
    public static async Task<SharedServer> Start(params string[] options)
    {
        var data = new TempFolder();
        var server = await GameServer.StartStandAloneAsync(
            ["--data", data.Path, "--urls", "http://127.0.0.1:0", "--Logging:LogLevel:Default", "None", .. options]);
        return new SharedServer(server, data);
    }

    /// <summary>Drops the server's settings into the players' profiles, before their first start.</summary>
    public void Admit(params Player[] players)
    {
        foreach (var player in players)
            File.Copy(data["settings.json"], Path.Combine(player.ProfileFolder, "settings.json"));
    }

    /// <summary>The way to this server for a game in this process.</summary>
    public ServerAccess Access() => new(new Settings { ServerUrl = Url }, "", _ => { });

    /// <summary>The long link that invites a friend to a room.</summary>
    public string LinkTo(string roomNumber) => new ReferralLink(new() { ["joinroom"] = roomNumber }, null, null, null)
        .ToLongLink(new DeploymentSettings(), new ServerAddress(Url, "", ""));

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        data.Dispose();
    }
}
