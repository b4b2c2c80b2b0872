/*
 * Plays two battles between Ann and Bob in which one side goes away, first by giving up through
 * the pause menu, then by having its process killed. The player who stays must win and be paid,
 * and a third battle shows that both can still be matched.
 */
namespace Game.Tests;

/// <summary>The endings in which one player goes away.</summary>
public sealed class LeavingDuel
{
    private const string WonByLeave = "Your opponent left the room.\nYou won!";

    [Fact]
    public async Task WhoeverGivesUpOrVanishesLosesWithoutGold()
    {
        await using var duel = new Duel();
        var (ann, bob) = (duel.Ann, duel.Bob);
        await duel.Open();
        var gold = await Duel.Gold(ann);

        await duel.Begin();
        await ann.Do("tap btn_pauseOnline", "until Panel_PauseOnline", "tap btn_Home", "until Panel_Messagebox");
        await Task.WhenAll(ann.Do("tap btn_Yes", "wait 0.6"), bob.Do("until Panel_OtherLeaveNotice 30"));
        await ann.ReachHome();
        Assert.Equal(["Panel_Welcome"], ann.Windows);
        Assert.Equal(WonByLeave, await Duel.Claim(bob));

        await duel.Begin();
        await bob.Kill();
        // Bob's restart runs beside Ann's claim and is awaited afterwards, so neither waits for
        // the other.
        var restart = bob.ReachHome();
        Assert.Equal(WonByLeave, await Duel.Claim(ann));
        await restart;

        // Each won once and got 5, so the two losses paid nothing.
        Assert.Equal((5, 5), (await Duel.Gold(ann) - gold, await Duel.Gold(bob) - gold));
        await duel.Begin();
        await duel.ExpectPoints(ann: 1, bob: 1);
    }
}
