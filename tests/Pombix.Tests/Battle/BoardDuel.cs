namespace Game.Tests;

/// <summary>The endings that are decided on a board, one battle after the other.</summary>
public sealed class BoardDuel
{
    [Fact]
    public async Task TheTitlePieceWinsAndTheLineLoses()
    {
        await using var duel = new Duel();
        var (ann, bob) = (duel.Ann, duel.Bob);
        await duel.Open();
        var gold = await Duel.Gold(ann);

        await duel.Begin();
        await ann.Do("put 10 540 440", "put 10 540 860", "until Panel_OnlineMergePX 30", "tap btn_Hide");
        await bob.Do("until Panel_OnlineOver 30");
        Assert.Equal(("0", "3"), await LastRow(bob));
        Assert.Equal("You made the biggest Pombix.\nYou won!", await Duel.Claim(ann));
        Assert.Equal("Your opponent made the biggest Pombix first.\nYou lost.", await Duel.Claim(bob));

        // A tower that stands straight stays up.
        await duel.Begin();
        await ann.Do("put 11 540 465", "put 10 540 900", "put 9 540 1270");
        Assert.Equal(
            ["You touched the red line.\nYou lost.", "Your opponent touched the red line.\nYou won!"],
            await Task.WhenAll(Duel.Claim(ann), Duel.Claim(bob)));

        // Ann's title piece came too soon to be believed, so it has earned gold but no point.
        Assert.Equal((6, 6), (await Duel.Gold(ann) - gold, await Duel.Gold(bob) - gold));
        await duel.Begin();
        await duel.ExpectPoints(ann: 0, bob: 1);
    }

    private static async Task<(string Own, string Other)> LastRow(Player player) =>
        (await player.Text("合成高级水果数/myText"), await player.Text("合成高级水果数/otherText"));
}
