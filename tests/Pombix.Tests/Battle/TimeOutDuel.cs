/*
 * Sets both clocks to the same value and lets them run out, then checks that the server names one
 * winner and that gold and ladder points agree with it.
 */
namespace Game.Tests;

/// <summary>Two idle players run out of time in the same moment, the hardest case for the judge.</summary>
public sealed class TimeOutDuel
{
    [Fact]
    public async Task OnlyOneWinsAndBothCanBattleAgain()
    {
        await using var duel = new Duel();
        await duel.Open();
        var gold = await Duel.Gold(duel.Ann);
        await duel.Begin();

        await duel.Both(player => player.Do("clock 4"));
        var verdicts = await Task.WhenAll(Duel.Claim(duel.Ann), Duel.Claim(duel.Bob));

        // Either player may win, so the verdicts are sorted before they are compared.
        Assert.Equal(["You ran out of time.\nYou lost.", "Your opponent ran out of time.\nYou won!"], verdicts.Order());
        // WhenAll keeps the order of its tasks, so the first verdict is Ann's.
        var annWon = verdicts[0].EndsWith("You won!", StringComparison.Ordinal);
        Assert.Equal(annWon ? (5, 1) : (1, 5), (await Duel.Gold(duel.Ann) - gold, await Duel.Gold(duel.Bob) - gold));
        await duel.Begin();
        await duel.ExpectPoints(annWon ? 1 : 0, annWon ? 0 : 1);
    }
}
