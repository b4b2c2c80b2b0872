using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Pombix.Server;

namespace Game.Tests;

public sealed class InvitationTests
{
    [Fact]
    public async Task ASharedRoomLinkPromptsASecondProfileAtItsStartAndWhileItRuns()
    {
        using var data = new TempFolder();
        await using var server = await GameServer.StartStandAloneAsync(
            ["--data", data.Path, "--urls", "http://127.0.0.1:0"]);
        var longLink = new ReferralLink(new() { ["joinroom"] = "482113" }, null, null, null)
            .ToLongLink(new DeploymentSettings(), new ServerAddress(server.Url, "", ""));
        await using var friend = new Player(await ShortenAsync(server, longLink));
        File.Copy(data["settings.json"], Path.Combine(friend.ProfileFolder, "settings.json"));

        await friend.Do("until Panel_EditName", "wait 3");
        Assert.DoesNotContain("Panel_Messagebox", friend.Windows);
        await friend.ReachHome();
        await friend.Do("until Panel_Messagebox");
        Assert.Contains("invited", await friend.Text("txt_Detial"));

        await friend.Do("tap btn_No", "link https://example.org/?a=1", "wait 3");
        Assert.DoesNotContain("Panel_Messagebox", friend.Windows);
        await friend.Do($"link {longLink}", "until Panel_Messagebox");

        var analytics = File.ReadAllLines(Path.Combine(friend.ProfileFolder, "analytics.jsonl"));
        Assert.Single(analytics, line => line.Contains("\"fb_mobile_activate_app\""));
    }

    private static async Task<string> ShortenAsync(GameServer server, string longLink)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = await http.PostAsJsonAsync($"{server.Url}/links", new { longLink });
        return (string)(await response.Content.ReadFromJsonAsync<JsonObject>())!["shortLink"]!;
    }
}
