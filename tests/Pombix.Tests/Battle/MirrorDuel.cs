using System.Numerics;
using Pombix.Playtest;

namespace Game.Tests;

/// <summary>What one player sees of the other during a battle.</summary>
public sealed class MirrorDuel
{
    [Fact]
    public async Task AnEmojiCrossesAndTheMirrorRestsWhereThePileDoes()
    {
        await using var duel = new Duel();
        var (ann, bob) = (duel.Ann, duel.Bob);
        await duel.Open();
        await duel.Begin();

        // A pool names its clones after its prototype.
        await ann.Do("tap btn_Show", "until Panel_PXEmoji");
        await Task.WhenAll(ann.Do("tap pick_Wink", "wait 0.5"), bob.Do("see trans_EmojiParent/Winkprototype 30"));

        await ann.Do("put 5 300 320", "put 5 310 600", "put 7 700 360", "put 4 600 700", "put 8 480 1000");
        for (var drop = 0; drop < 6; drop++)
            await ann.Do($"tapat {200 + drop * 130} 1000", "wait 0.5");

        await duel.Expect(0, async () => Strays(await ann.Pieces(), (await bob.Do("mirror")).ValueAs<BoardPiece[]>()));
    }

    /// <summary>How many pieces, of either board, lack their like within 3 units on the other.</summary>
    private static int Strays(BoardPiece[] real, BoardPiece[] mirrored) =>
        real.Length + mirrored.Length - 2 * real.Count(piece => mirrored.Any(image =>
            image.Level == piece.Level && Vector2.Distance(new(piece.X, piece.Y), new(image.X, image.Y)) <= 3));
}
