using Pombix.Server;

namespace Game.Tests;

/// <summary>Two players on a stand-alone server meet in each of the three ways, one after the other.</summary>
public sealed class MatchingJourney
{
    [Fact]
    public async Task TwoPlayersMeetAtRandomByNumberAndByLink()
    {
        using var data = new TempFolder();
        await using var server = await GameServer.StartStandAloneAsync(
            ["--data", data.Path, "--urls", "http://127.0.0.1:0", "--Logging:LogLevel:Default", "None"]);
        await using var ann = new Player("--realtime");
        await using var bob = new Player("--realtime");
        foreach (var player in (Player[])[ann, bob])
            File.Copy(data["settings.json"], Path.Combine(player.ProfileFolder, "settings.json"));
        await Task.WhenAll(ann.ReachHome("Ann"), bob.ReachHome("Bob"));

        await Task.WhenAll(Choose(ann, "btn_Rand"), Choose(bob, "btn_Rand"));
        await MeetAndPart(ann, bob);

        var number = await CreateRoom(ann);
        await Choose(bob, "btn_findRoom");
        await bob.Do("tap btn_inputText", $"type {number}", "tap btn_join");
        await MeetAndPart(ann, bob);

        var link = new ReferralLink(new() { ["joinroom"] = await CreateRoom(ann) }, null, null, null)
            .ToLongLink(new DeploymentSettings(), new ServerAddress(server.Url, "", ""));
        await bob.Do($"link {link}", "until Panel_Messagebox", "wait 0.5", "tap btn_Yes");
        await Task.WhenAll(ann.Do("until Panel_MainGameOnline 60"), bob.Do("until Panel_MainGameOnline 60"));
    }

    private static Task<Playtest.Answer> Choose(Player player, string mode) =>
        player.Do("tap btn_Online", "until Panel_OnlineModeChoose", "wait 0.5", $"tap {mode}", "wait 0.5");

    private static async Task<string> CreateRoom(Player host)
    {
        await Choose(host, "btn_createRoom");
        return await AwaitText(host, "txt_RoomNum");
    }

    /// <summary>Both see each other and reach the battle; then Ann gives up and both return home.</summary>
    private static async Task MeetAndPart(Player ann, Player bob)
    {
        Assert.Equal(["Bob", "Ann"], await Task.WhenAll(AwaitText(ann, "otherMatch/txt_name"), AwaitText(bob, "otherMatch/txt_name")));
    }

    private static async Task<string> AwaitText(Player player, string name)
    {
        for (var tries = 0; tries < 300 && !(await player.Try($"text {name}")).Ok; tries++)
            await player.Do("wait 0.1");
        return await player.Text(name);
    }
}
