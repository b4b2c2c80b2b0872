/*
 * Kills the server in mid-battle and checks that both players get home with their gold unchanged
 * and can battle again once it is back.
 */
namespace Game.Tests;

/// <summary>The ending that leaves no one to judge.</summary>
public sealed class LostServerDuel
{
    [Fact]
    public async Task NobodyWinsAndBothCanBattleAgain()
    {
        await using var duel = new Duel();
        await duel.Open();
        var gold = await Duel.Gold(duel.Ann);
        await duel.Begin();

        await duel.KillServer();
        await duel.Both(async player =>
        {
            await player.Do("until Panel_Messagebox 60", "tap btn_Yes", "wait 0.6");
            await player.ReachHome();
            Assert.Equal(["Panel_Welcome"], player.Windows);
            Assert.Equal(gold, await Duel.Gold(player));
        });

        // The restart reuses the address and data folder, so the players' settings still lead to
        // it.
        await duel.StartServer();
        await duel.Begin();
        await duel.ExpectPoints(ann: 0, bob: 0);
    }
}
