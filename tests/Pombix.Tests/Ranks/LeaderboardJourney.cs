/*
 * Plays real games through two clients to check that a lost game's score gets from one player's
 * screens, by way of the server, to the other player's leaderboard. The server is then disposed,
 * and the second client must still start, explain the missing ranking, and play and restart a
 * game. Lose is shared by both halves and returns the score shown at the end, so no score is fixed
 * in advance.
 */
namespace Game.Tests;

/// <summary>The leaderboards as two players on a stand-alone server meet them.</summary>
public sealed class LeaderboardJourney
{
    /// <summary>
    /// Combines a closing markup tag, a non-Latin character, a quotation mark and an emoji outside
    /// the basic Unicode plane, so damage by escaping, markup or text encoding would change the
    /// name Bob reads.
    /// </summary>
    private const string OddName = "</color>名\"😀";

    [Fact]
    public async Task ALostGameReachesAFriendAndTheGameGoesOnWhenTheServerStops()
    {
        await using var ann = new Player();
        await using var bob = new Player();
        // Leaving this block disposes the server while both players live on; what follows runs
        // without it.
        await using (var server = await SharedServer.Start())
        {
            server.Admit(ann, bob);
            await ann.ReachHome(OddName);
            var score = await Lose(ann, "Panel_RankUp");
            Assert.Equal(("1", score), (await ann.Text("own/text_Medal"), await ann.Text("own/text_PlayerScore")));
            await ann.Do("tap btn_Close", "until Panel_Lose");
            Assert.Equal(score, await ann.Text("Panel_Lose/place_1/text_PlayerScore"));

            await bob.ReachHome("Bob");
            await bob.Do("tap btn_rank", "until Panel_Rank");
            Assert.Equal(OddName, await bob.Text("row/text_PlayerName"));
            Assert.Equal(score, await bob.Text("row/text_PlayerScore"));
        }

        await bob.Quit();
        await bob.ReachHome();
        await bob.Do("tap btn_rank", "until Panel_Rank");
        Assert.Equal("The ranking is not available right now", await bob.Text("txt_NoData"));
        await bob.Do("tap btn_GRadioButton_PVPRank", "tap btn_Back", "wait 0.6");
        await Lose(bob, "Panel_Lose");
        await bob.Do("tap btn_restart", "wait 1");
        Assert.Equal("Panel_MainGame", bob.Windows[^1]);
    }

    /// <summary>Plays until the game is lost and this window is shown, and gives the score.</summary>
    private static async Task<string> Lose(Player player, string window)
    {
        await player.Do("tap btn_start", "until Panel_MainGame", "wait 1");
        // The horizontal position is 170 plus the remainder of drop * 230 by 740: 170, 400, 630,
        // 860, then 350, so drops spread between 170 and 900. The loop stops when another window
        // is on top, or after 600 drops.
        for (var drop = 0; drop < 600 && player.Windows[^1] == "Panel_MainGame"; drop++)
            await player.Do($"tapat {170 + drop * 230 % 740} 1500", "wait 0.45");
        await player.Do($"until {window}", "wait 1");
        return await player.Text("txt_score");
    }
}
