/*
 * Plays whole shopping trips by sending text commands to a Player and reading back labels, buttons
 * and open windows. EnterShop gives the player gold and goes to the shop; Buy, BuyAnOutfit and
 * Drag are the steps the tests share. The journeys then check the result where it matters: on the
 * board, in the opponent's mirror, in the battle's emoji picker, or after Quit and ReachHome have
 * restarted the program. Gold is chosen to match the prices exactly or to fall short, so a wrong
 * charge shows up in the total or in a purchase that fails.
 */
namespace Game.Tests;

/// <summary>The shops as their customer meets them, through the pointer and across a restart of the program.</summary>
public sealed class ShopJourney
{
    /// <summary>
    /// Lets a window or purchase finish before the next tap or reading; a tap sent earlier could
    /// hit the previous screen.
    /// </summary>
    private const string Settle = "wait 0.6";

    /// <summary>
    /// One skin for each of three slots: the first Pombix, the background and the cloud. Together
    /// they cost the 15 + 60 + 50 = 125 gold that the tests hand out.
    /// </summary>
    private static readonly string[] Outfit = ["Sweet_01", "BG_Meadow", "Cloud_Saucer"];

    [Fact]
    public async Task SkinsAreBoughtOnceWornAtOnceAndKept()
    {
        await using var player = await EnterShop(gold: 15 + 60 + 50);

        // Backing out of the confirmation must leave the gold untouched.
        await player.Do("tap slot_Pombix_1", Settle, "tap skin_Sweet_01/btn_Unlock", Settle, "tap btn_Cancel", Settle);
        Assert.Equal("125", await player.Text("txt_GoldNum"));
        await Buy(player, "Sweet_01");
        await player.Sees("level_1/Sweet_01");
        await player.Do("tap btn_Back", Settle);
        Assert.Equal(("110", "Sweet"), (await player.Text("txt_GoldNum"), await player.Text("slot_Pombix_1")));

        // Focusing a skin that is not bought previews it, while BG_Dusk stays the one in use.
        await player.Do("tap btn_Bg", Settle, "tap skin_BG_Night/btn_OnFocus", Settle);
        await player.Sees("BG_Night_PV");
        Assert.Equal(("In use", "4"), (await player.Text("skin_BG_Dusk"), await player.Text("btn_Bg/RedpointGroup")));
        await Buy(player, "BG_Meadow");
        await player.Sees("BG_Meadow_PV");
        Assert.Equal("3", await player.Text("btn_Bg/RedpointGroup"));

        await player.Do("tap btn_Other", Settle, "tap slot_Cloud", Settle);
        await Buy(player, "Cloud_Saucer");
        Assert.Equal("0", await player.Text("txt_GoldNum"));
        // Puts the free cloud back on, so that the restart has to restore the choice and not
        // simply the latest purchase.
        await player.Do("tap skin_Cloud_Puff", "tap btn_Back", Settle);

        await player.Quit();
        await player.ReachHome();
        await player.Do("tap btn_Shop", Settle, "tap btn_Bg", Settle);
        await player.Sees("BG_Meadow_PV");
        await player.Do("tap btn_Other", Settle);
        Assert.Equal(("Puff", "2"), (await player.Text("slot_Cloud"), await player.Text("slot_Cloud/redpoint")));
        // The bought cloud can be chosen again after the restart without paying; the gold is
        // already at 0.
        await player.Do("tap slot_Cloud", Settle, "tap skin_Cloud_Saucer", "tap btn_Back", Settle);
        await player.Do("tap btn_Welcome", Settle, "tap btn_start", "until Panel_MainGame", "wait 2");
        await player.Sees("Panel_MainGame/Cloud_Saucer", "Panel_MainGame/Sweet_01", "Panel_MainGame/BG_Meadow");
    }

    [Fact]
    public async Task AGameThatIsResumedWearsWhatWasBoughtInThePause()
    {
        await using var player = await EnterShop(gold: 15 + 60 + 50);
        // The put leaves something on the board that has to change its skin when the game is
        // resumed.
        await player.Do("tap btn_Welcome", "tap btn_start", "until Panel_MainGame", "wait 1", "put 1 540 400", Settle);
        await player.Do("tap btn_pause", Settle, "tap btn_main", "until Panel_Welcome", Settle);

        await BuyAnOutfit(player);
        await player.Do("tap btn_start", "until Panel_OnlineModeChoose", "tap btn_continueGame", "wait 2");

        await player.Sees([.. Outfit.Select(skin => $"Panel_MainGame/{skin}")]);
        // The old skin must be gone from the board, not merely joined by the new one.
        Assert.StartsWith("Nothing named", (await player.Try("text Panel_MainGame/Classic_01")).Error);
    }

    [Fact]
    public async Task WhatIsBoughtBetweenTwoBattlesShowsOnTheBoardAndInTheOpponentsMirror()
    {
        await using var duel = new Duel();
        var (ann, bob) = (duel.Ann, duel.Bob);
        // The gold has to be in place before Open starts the programs.
        ann.StartWith(gold: 15 + 60 + 50);
        await duel.Open();
        await duel.Begin();
        // Ann leaves the first battle through the pause window and its confirmation, which brings
        // her back to the home page to shop.
        await ann.Do("put 1 540 400", "tap btn_pauseOnline", "until Panel_PauseOnline", "tap btn_Home");
        await ann.Do("until Panel_Messagebox", "tap btn_Yes", "until Panel_Welcome 30", Settle);

        // Both sides act at the same time, and the second battle begins when both are done.
        await Task.WhenAll(BuyAnOutfit(ann), Duel.Claim(bob));
        await duel.Begin();
        await ann.Do("put 1 540 400", Settle);

        await ann.Sees([.. Outfit.Select(skin => $"Panel_MainGameOnline/{skin}")]);
        // Bob sees Ann's outfit in the small box, while his own board keeps its background.
        await bob.Sees([.. Outfit.Select(skin => $"Panel_Box/{skin}"), "Panel_MainGameOnline/BG_Dusk"]);
    }

    [Fact]
    public async Task TooLittleGoldOpensTheGoldShopAndBuysNothing()
    {
        // One less than the 30 that the emoji Cool costs, so both the skin and the emoji are out
        // of reach.
        await using var player = await EnterShop(gold: 29);

        await player.Do("tap slot_Pombix_4", Settle);
        await Buy(player, "Sweet_04");
        Assert.Equal("Panel_GoldShop", player.Windows[^1]);
        // Selecting the skin without buying it must not put it on: level 4 still shows the classic
        // one.
        await player.Do("tap btn_Close", Settle, "tap skin_Sweet_04", Settle);
        await player.Sees("level_4/Classic_04", "skin_Sweet_04/btn_Unlock");

        await player.Do("tap btn_Back", Settle, "tap btn_Other", Settle, "tap btn_Shop_Emoji", Settle);
        await player.Do("tap emoji_Cool/btn_Buy", Settle);
        Assert.Equal("Panel_GoldShop", player.Windows[^1]);
        await player.Do("tap Panel_GoldShop/btn_Close", Settle, "tap emoji_Cool", "wait 1");
        await player.Sees("emoji_Cool/btn_Buy", "emoji_Happy/mask");
        Assert.Equal("29", await player.Text("txt_GoldNum"));
    }

    [Fact]
    public async Task EmojisAreBoughtTappedDraggedAndSwappedIntoTheBattlesPicker()
    {
        // Exactly the prices of Cool and Party, so a double click that charged twice would leave
        // too little for Party.
        await using var player = await EnterShop(gold: 30 + 45);
        await player.Do("tap btn_Other", Settle, "tap btn_Shop_Emoji", Settle);

        await player.DoubleClick("btn_Buy");
        await player.Do("wait 1");
        Assert.Equal("45", await player.Text("txt_GoldNum"));
        await player.Do("tap emoji_Cool", "wait 1", "tap emoji_Party/btn_Buy", Settle);

        // Dropped outside the slots, the emoji must not be equipped.
        await Drag(player, "emoji_Party", "btn_Close");
        await Drag(player, "emoji_Party", "slot_9");
        // Dragging one slot onto another swaps them, which puts Love before Laugh in the final
        // order.
        await Drag(player, "slot_2", "slot_3");
        // Wink is already equipped, so dragging it from the list changes nothing: it stays fourth,
        // with Wow fifth.
        await Drag(player, "emoji_Wink", "slot_5");

        await player.Quit();
        await player.ReachHome();
        await player.Do("open Panel_PXEmoji", Settle);

        Assert.Equal("0", await player.Text("txt_GoldNum"));
        Assert.Equal(["Cool", "Love", "Laugh", "Wink", "Wow", "Cry", "Angry", "Sleepy", "Party"],
            from button in await player.Buttons()
            where button.Name.Contains("pick_")
            select button.Name["pick_".Length..]);
    }

    [Fact]
    public async Task TheAtlasIsStoredAtTheTap()
    {
        await using var player = new Player();
        await player.ReachHome();
        // The window is closed directly after the tap, with no wait between, so the choice cannot
        // depend on a later step to be stored.
        await player.Do("tap btn_PombixAltasSetting", Settle, "tap atlas_3", "tap btn_Close", Settle);

        await player.Quit();
        await player.ReachHome();
        await player.Do("tap btn_PombixAltasSetting", Settle);

        Assert.Equal(("Use", "In use"), (await player.Text("atlas_1"), await player.Text("atlas_3")));
    }

    /// <summary>
    /// The gold is set before the program starts. The caller owns the returned player and disposes
    /// it, which also ends the program.
    /// </summary>
    private static async Task<Player> EnterShop(int gold)
    {
        var player = new Player();
        player.StartWith(gold);
        await player.ReachHome();
        await player.Do("tap btn_Shop", Settle);
        return player;
    }

    /// <summary>Goes from the home page to the shop, buys the <see cref="Outfit"/> and comes back.</summary>
    private static async Task BuyAnOutfit(Player player)
    {
        // Expects the home page and at least 125 gold. The last tap is not followed by a wait, so
        // the caller's next command must allow for the change of page.
        await player.Do("tap btn_Shop", "tap slot_Pombix_1", Settle);
        await Buy(player, "Sweet_01");
        await player.Do("tap btn_Back", Settle, "tap btn_Bg", Settle);
        await Buy(player, "BG_Meadow");
        await player.Do("tap btn_Other", Settle, "tap slot_Cloud", Settle);
        await Buy(player, "Cloud_Saucer");
        await player.Do("tap btn_Back", Settle, "tap btn_Welcome");
    }

    /// <summary>Confirms with a double click, which must count once.</summary>
    private static async Task Buy(Player player, string skin)
    {
        // The path names the cell because several skins can offer a btn_Unlock at once.
        await player.Do($"tap skin_{skin}/btn_Unlock", Settle);
        await player.DoubleClick("btn_Yes");
        await player.Do(Settle);
    }

    private static async Task Drag(Player player, string from, string to)
    {
        // The drag command takes coordinates, so both places are looked up just before it. A name
        // that is not among the buttons makes First throw and fails the test.
        var places = await player.Buttons();
        var (start, end) = (places.First(place => place.Name == from), places.First(place => place.Name == to));
        await player.Do($"drag {start.X} {start.Y} {end.X} {end.Y}", Settle);
    }
}
