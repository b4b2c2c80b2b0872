/*
 * Drives the app through its buttons, from a single game left at the pause menu, through a battle
 * lost on time, and back to that game.
 */
namespace Game.Tests;

/// <summary>A battle as a player with no server and no set-up meets it.</summary>
public sealed class ComputerBattleJourney
{
    [Fact]
    public async Task TheComputerOutlastsAnIdlePlayerWhoseSingleGameIsKept()
    {
        await using var player = new Player();
        await player.ReachHome();
        var gold = await Duel.Gold(player);
        await player.Do("tap btn_start", "until Panel_MainGame", "wait 1", "put 7 540 400", "wait 1");
        await player.Do("tap btn_pause", "wait 0.6", "tap btn_main", "until Panel_Welcome", "wait 1");

        await player.Do("tap btn_Online", "until Panel_OnlineModeChoose", "tap btn_Rand");
        Assert.Equal("You ran out of time.\nYou lost.", await Duel.Claim(player, seconds: 120));

        // Even a lost battle pays one gold.
        Assert.Equal(gold + 1, await Duel.Gold(player));
        await player.Do("tap btn_start", "until Panel_OnlineModeChoose");
        await player.Do("tap btn_continueGame", "until Panel_MainGame");
        // Exactly one piece, still of level 7, shows that the battle's board did not replace the
        // saved one.
        Assert.Equal(7, Assert.Single(await player.Pieces()).Level);
    }
}
