/*
 * Drives the game as a player does, through short commands: Player.Do takes steps such as "tap",
 * "type", "wait" and "until", and the tests then read the open windows, texts and pieces. The
 * order of steps matters, since a window has to be open before its buttons can be tapped, and a
 * wait gives a closing animation time to end. What follows Quit happens in the next launch, with
 * what was saved.
 */
namespace Game.Tests;

/// <summary>The menus as a new player meets them, through the pointer and the keyboard.</summary>
public sealed class FirstRunJourney
{
    [Fact]
    public async Task WhatIsEnteredClaimedEarnedAndSwitchedIsKeptOverARestart()
    {
        await using var player = new Player();
        await player.Do("until Panel_EditName");
        // The name window lies on top of the check-in and only its two controls are on offer, so
        // no reward can be claimed before a name is given.
        Assert.Equal(["Panel_Welcome", "Panel_DailyCheckIn", "Panel_EditName"], player.Windows);
        Assert.Equal(["inputField", "btn_Ensure"], (await player.Buttons()).Select(button => button.Name));

        // Ideographic and ordinary spaces alone make no name, so the window has to stay open.
        await player.Do("type \u3000 \u3000", "tap btn_Ensure", "wait 0.2");
        Assert.Contains("Panel_EditName", player.Windows);
        await player.Do("type An n", "tap btn_Ensure", "wait 0.2");

        // Two quick clicks must claim once: the list says 5, and the balance reads 15 although
        // btn_GetDouble is tapped after the claim.
        await player.DoubleClick("btn_Get");
        await player.Do("until Panel_GetRewards");
        Assert.Equal("5", await player.Text("Panel_GetRewards/txt_Num"));
        await player.Do("tap btn_OK", "wait 0.6", "tap btn_GetDouble", "wait 0.2", "tap btn_Back", "wait 0.6");
        Assert.Equal("15", await player.Text("txt_GoldNum"));

        await player.Do("tap btn_GoldShop", "until Panel_GoldShop");
        await player.DoubleClick("btn_Buy");
        await player.Do("wait 6", "tap btn_collectAd", "wait 0.2");
        // The first video was collected and this one is closed early, so just one pays: the
        // balance goes from 15 to 19 and 4 videos are left.
        await player.Do("tap btn_Buy", "wait 1", "tap btn_closeAd", "wait 0.2");
        await player.Do("tap btn_Close", "wait 0.6", "tap btn_setting", "until Panel_Setting");
        foreach (var control in (string[])["btn_bgMusic", "btn_musicEffect", "btn_shake", "btn_DragFollowMove"])
            await player.Do($"tap {control}", "wait 0.2");
        await player.Do("tap btn_close", "wait 0.6");
        Assert.DoesNotContain("Panel_Setting", player.Windows);

        await player.Quit();
        await player.Do("until Panel_Welcome");
        Assert.Equal(["Panel_Welcome"], player.Windows);
        Assert.Equal("19", await player.Text("txt_GoldNum"));
        await player.Do("tap btn_Goldshop", "until Panel_GoldShop");
        Assert.Equal("Videos left today: 4", await player.Text("txt_RemainingAttempts"));

        // A look can be tapped only while it shows.
        await player.Do("tap btn_Close", "wait 0.6", "tap btn_setting", "until Panel_Setting");
        await player.Do("tap btn_bgMusic/img_musicClose", "tap btn_musicEffect/img_musicClose");
        await player.Do("tap btn_shake/img_musicOpen", "tap btn_DragFollowMove/img_chosen", "wait 0.2");
        await player.Do("tap btn_Share", "until Panel_ShareSheet");
    }

    /// <summary>
    /// Spaces typed inside a name are dropped and 12 characters are kept: "&lt;color=red&gt;" is 11
    /// long, so "A" is the last to fit.
    /// </summary>
    [Theory]
    [InlineData("名 前😀'\"\\", "名前😀'\"\\")]
    [InlineData("<color=red>AB</color>", "<color=red>A")]
    public async Task AnyNameIsKeptAndShownAsPlainText(string typed, string shown)
    {
        await using var player = new Player();
        await player.ReachHome(typed);
        await player.Quit();

        // Were a name asked for again, "Another" would replace the first one and the check below
        // would fail.
        await player.ReachHome("Another");
        await player.Do("open Panel_Lose");

        Assert.Equal(shown, await player.Text("txt_Nmae"));
    }

    [Fact]
    public async Task EveryButtonOfTheHomeScreenLeadsSomewhereAndBack()
    {
        await using var player = new Player();
        await player.ReachHome();
        (string Button, string Window, string Exit, bool IsPopUp)[] routes =
        [
            ("btn_Daily", "Panel_DailyCheckIn", "btn_Back", true),
            ("btn_rank", "Panel_Rank", "btn_Back", true),
            ("btn_Online", "Panel_OnlineModeChoose", "btn_close", true),
            ("btn_PombixAltasSetting", "Panel_PombixAltasSetting", "btn_Close", true),
            ("btn_lvl", "Panel_MapCheckPoint", "btn_close", false),
        ];

        // After the exit of btn_rank, for instance, Panel_Rank must still be listed at 0.1 s and
        // be gone 0.5 s later.
        foreach (var (button, window, exit, isPopUp) in routes)
        {
            // A pop-up leaves as it came, with its animation; the map goes at once.
            await player.Do($"tap {button}", $"until {window}", "wait 0.2", $"tap {window}/{exit}", "wait 0.1");
            Assert.Equal(isPopUp ? ["Panel_Welcome", window] : ["Panel_Welcome"], player.Windows);
            await player.Do("wait 0.5");
            Assert.Equal(["Panel_Welcome"], player.Windows);
        }
    }

    [Fact]
    public async Task AGameThatWasLeftCanBeThrownAway()
    {
        await using var player = new Player();
        await player.ReachHome();
        await player.DoubleClick("btn_start");
        await player.Do("until Panel_MainGame", "wait 1", "tapat 540 1000", "wait 2");
        Assert.Single(await player.Pieces());

        await player.Do("tap btn_pause", "wait 1", "tap btn_main", "until Panel_Welcome", "wait 1");
        // With a game left behind, btn_start leads to Panel_OnlineModeChoose instead of straight
        // to the board.
        await player.Do("tap btn_start", "until Panel_OnlineModeChoose", "tap btn_restartGame", "wait 2");

        Assert.Equal(["Panel_MainGame"], player.Windows);
        Assert.Empty(await player.Pieces());
    }
}
