/*
 * Drives two game clients with text commands against one shared server and checks, after a random
 * match, a room number and a link, that both clients name the other player as opponent. Choose or
 * CreateRoom leads from the home screen into matching, Meet waits for the game screens, and Part
 * returns both players to Panel_Welcome. Part has to finish before the next round, because Choose
 * begins by tapping btn_Online there.
 */
namespace Game.Tests;

/// <summary>Two players on a stand-alone server meet in each of the three ways, one after the other.</summary>
public sealed class MatchingJourney
{
    [Fact]
    public async Task TwoPlayersMeetAtRandomByNumberAndByLink()
    {
        await using var server = await SharedServer.Start();
        await using var ann = new Player("--realtime");
        await using var bob = new Player("--realtime");
        server.Admit(ann, bob);
        await Task.WhenAll(ann.ReachHome("Ann"), bob.ReachHome("Bob"));

        await Task.WhenAll(Choose(ann, "btn_Rand"), Choose(bob, "btn_Rand"));
        await Meet(ann, bob);
        await Part(ann, bob);

        var number = await CreateRoom(ann);
        await Choose(bob, "btn_findRoom");
        await bob.Do("tap btn_inputText", $"type {number}", "tap btn_join");
        await Meet(ann, bob);
        await Part(ann, bob);

        var link = server.LinkTo(await CreateRoom(ann));
        await bob.Do($"link {link}", "until Panel_Messagebox", "wait 0.5", "tap btn_Yes");
        await Meet(ann, bob);
    }

    private static async Task Choose(Player player, string mode) =>
        await player.Do("tap btn_Online", "until Panel_OnlineModeChoose", "wait 0.5", $"tap {mode}", "wait 0.5");

    /// <summary>
    /// Polls until txt_RoomNum can be read, and then takes the number from RoomNumberText.
    /// </summary>
    private static async Task<string> CreateRoom(Player host)
    {
        await Choose(host, "btn_createRoom");
        await Until(host, async () => (await host.Try("text txt_RoomNum")).Ok);
        return await host.Text("RoomNumberText");
    }

    /// <summary>
    /// Task.WhenAll returns results in argument order, so the expected names are crossed: Ann must
    /// see "Bob", and Bob must see "Ann".
    /// </summary>
    private static async Task Meet(Player ann, Player bob) =>
        Assert.Equal(["Bob", "Ann"], await Task.WhenAll(Opponent(ann), Opponent(bob)));

    /// <summary>Ann gives up, and both go home.</summary>
    private static async Task Part(Player ann, Player bob)
    {
        await ann.Do("tap btn_pauseOnline", "wait 0.5", "tap btn_Home", "wait 0.5",
            "tap btn_Yes", "until Panel_Welcome", "wait 0.5");
        await bob.Do("until Panel_OnlineOver 60");
        // The tap is repeated until it succeeds, as the window can be listed before its button
        // accepts a tap.
        await Until(bob, async () => (await bob.Try("tap btn_Get")).Ok);
        await bob.Do("until Panel_Welcome 60", "wait 0.5");
    }

    private static async Task<string> Opponent(Player player)
    {
        await Until(player, () => Task.FromResult(
            player.Windows.Contains("Panel_MainGameOnline") && !player.Windows.Contains("Panel_Loading")));
        Assert.DoesNotContain("Panel_Welcome", player.Windows);
        return await player.Text("otherBar/txt_name");
    }

    /// <summary>
    /// Tests the condition before waiting, so a state already reached costs no delay. After 600
    /// waits of 0.1, about a minute plus the time the commands take, it fails and lists the windows
    /// still shown.
    /// </summary>
    private static async Task Until(Player player, Func<Task<bool>> condition)
    {
        for (var tries = 0; !await condition(); tries++)
        {
            Assert.True(tries < 600, $"Still shown: {string.Join(", ", player.Windows)}");
            await player.Do("wait 0.1");
        }
    }
}
