/*
 * Follows a shared room link through a second player's game: the server shortens it, the player
 * starts with it, and the long form is opened again later. The prompt must hold back while the
 * name is being entered and appear once home is reached. After it is declined, a foreign link is
 * ignored and the room link prompts anew.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Game.Tests;

public sealed class InvitationTests
{
    [Fact]
    public async Task ASharedRoomLinkPromptsASecondProfileAtItsStartAndWhileItRuns()
    {
        await using var server = await SharedServer.Start();
        var longLink = server.LinkTo("482113");
        await using var friend = new Player(await ShortenAsync(server, longLink));
        server.Admit(friend);

        await friend.Do("until Panel_EditName", "wait 3");
        Assert.DoesNotContain("Panel_Messagebox", friend.Windows);
        await friend.ReachHome();
        await friend.Do("until Panel_Messagebox");
        Assert.Contains("invited", await friend.Text("txt_Detial"));

        await friend.Do("tap btn_No", "link https://example.org/?a=1", "wait 3");
        Assert.DoesNotContain("Panel_Messagebox", friend.Windows);
        await friend.Do($"link {longLink}", "until Panel_Messagebox");

        var analytics = File.ReadAllLines(Path.Combine(friend.ProfileFolder, "analytics.jsonl"));
        // One activation is expected for the whole run, although links arrived several times.
        Assert.Single(analytics, line => line.Contains("\"fb_mobile_activate_app\""));
    }

    private static async Task<string> ShortenAsync(SharedServer server, string longLink)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var response = await http.PostAsJsonAsync($"{server.Url}/links", new { longLink });
        return (string)(await response.Content.ReadFromJsonAsync<JsonObject>())!["shortLink"]!;
    }
}
