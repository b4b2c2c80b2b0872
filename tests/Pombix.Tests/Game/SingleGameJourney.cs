/*
 * Plays whole games through Player, which sends textual commands such as taps and waits and reads
 * back windows, labels and pieces. One test quits in the middle, resumes and plays on to the loss;
 * the other kills the program and resumes. In both, the board and score noted before the stop are
 * compared with those after the new start.
 */
namespace Game.Tests;

/// <summary>A single game as its player meets it, through the pointer and across a restart of the program.</summary>
public sealed class SingleGameJourney
{
    [Fact]
    public async Task AGameSurvivesClosingTheWindowAndIsPlayedToItsLoss()
    {
        await using var player = new Player();
        await player.ReachHome();
        await player.Do("tap btn_start", "until Panel_MainGame", "wait 1");
        // Multiplication and remainder go from left to right, so the taps fall at 170, 400, 630,
        // 860, 350 and so on, never beyond 900.
        for (var drop = 0; drop < 30; drop++)
            await player.Do($"tapat {170 + drop * 230 % 740} 1000", "wait 0.6");
        // Lets the pieces come to rest, as the resumed ones are compared by place.
        await player.Do("wait 8");
        var (board, score) = (await player.Pieces(), await player.Text("txt_score"));

        await player.Quit();
        await player.ReachHome();
        // With a game kept, the start button leads to a choice and no longer straight to the
        // board.
        await player.Do("tap btn_start", "until Panel_OnlineModeChoose", "tap btn_continueGame");
        await player.Do("until Panel_MainGame", "wait 1");
        var resumed = await player.Pieces();

        Assert.NotEqual("0", score);
        Assert.Equal(board.Length, resumed.Length);
        // The order of pieces doesn't matter. Each needs a partner of its level within 20 units,
        // which leaves room for some settling.
        Assert.All(board, old => Assert.Contains(resumed, piece =>
            piece.Level == old.Level && float.Hypot(piece.X - old.X, piece.Y - old.Y) < 20));
        Assert.Equal(score, await player.Text("txt_score"));

        // The loss ends the loop by bringing another window to the top; 600 drops are the limit if
        // it never comes.
        for (var drop = 0; drop < 600 && player.Windows[^1] == "Panel_MainGame"; drop++)
        {
            await player.Do($"tapat {170 + drop * 230 % 740} 1500", "wait 0.45");
            Assert.All(await player.Pieces(), piece => Assert.True(piece is { X: > 90 and < 990, Y: > 230 }));
        }

        await player.Do("until Panel_RankUp", "tap btn_Close", "until Panel_Lose", "wait 1");
        score = await player.Text("txt_Highscore");
        await player.Do("tap btn_restart", "wait 1");

        Assert.Equal("Panel_MainGame", player.Windows[^1]);
        Assert.Equal(("0", score), (await player.Text("txt_score"), await player.Text("txt_HighestScore")));
        Assert.Empty(await player.Pieces());
    }

    [Fact]
    public async Task AGameKilledWithoutWarningContinuesItsBoard()
    {
        await using var player = new Player();
        await player.ReachHome();
        await player.Do("tap btn_start", "until Panel_MainGame", "wait 1");
        for (var drop = 0; drop < 25; drop++)
            await player.Do($"tapat {170 + drop * 230 % 740} 1000", "wait 0.6");
        // A kill gives no chance to save, so the wait lets the running game keep its resting board
        // by itself.
        await player.Do("wait 3");
        var (board, score) = (await player.Pieces(), await player.Text("txt_score"));

        await player.Kill();
        await player.ReachHome();
        await player.Do("tap btn_start", "until Panel_OnlineModeChoose", "tap btn_continueGame");
        await player.Do("until Panel_MainGame", "wait 1");
        var resumed = await player.Pieces();

        // The check of each piece below would pass on an empty board.
        Assert.NotEmpty(board);
        Assert.Equal(board.Length, resumed.Length);
        Assert.All(board, old => Assert.Contains(resumed, piece =>
            piece.Level == old.Level && float.Hypot(piece.X - old.X, piece.Y - old.Y) < 20));
        Assert.Equal(score, await player.Text("txt_score"));
    }
}
