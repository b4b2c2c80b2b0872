/*
 * Plays 60 games with each of two ways of aiming and prints how long they lasted, how often and
 * how soon the top level came up, and in how many a piece was found off the board. Report runs
 * Play once a game and hands it the aim as a delegate; Play restarts the board and ticks until the
 * game leaves its playing state. The games run one after another, since they share one session and
 * the game's global managers.
 */
using Game;
using PanelMain;
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>How long two seeded bots last and how far they get, which shows whether the board is tuned.</summary>
internal sealed class BotBenchmark : IBenchmark
{
    private const int Games = 60;
    private const int FramesBetweenDrops = 60;

    public string Name => "bots";

    public async Task RunAsync()
    {
        await using var game = new GameSession();
        Report("Random drops", game, _ => RandomAim());
        Report("Greedy aim", game, GreedyAim);
    }

    private static void Report(string bot, GameSession game, Func<Cloud, float> aim)
    {
        var games = Enumerable.Range(0, Games).Select(_ => Play(game, aim)).ToArray();
        // OfType drops the nulls of games that never reached the top level, so the array may be
        // empty and Min is asked for only when it is not.
        var wins = games.Select(result => result.DropsToTop).OfType<int>().ToArray();
        Console.WriteLine(
            $"{bot}: {games.Average(result => result.Drops):0} pieces a game; top level in {wins.Length} of {Games}"
            + (wins.Length > 0 ? $", after {wins.Min()} drops at the soonest" : "")
            + $"; a piece left the board in {games.Count(result => result.Leaked)}");
    }

    private static (int Drops, int? DropsToTop, bool Leaked) Play(GameSession game, Func<Cloud, float> aim)
    {
        using var scope = game.Runtime.Enter();
        var (dropper, statistics) = (game.Dropper, LevelManger.Instance);
        var (dropsToTop, leaked) = ((int?)null, false);
        game.Restart();
        // Counting from 1 puts the first drop at frame 60 instead of in the frame of the restart.
        for (var frame = 1; GameMediation.m_GameState == GameState.playing; frame++)
        {
            if (frame % FramesBetweenDrops == 0)
            {
                var x = Math.Clamp(aim(dropper), -Board.DropReach, Board.DropReach);
                dropper.Transform.LocalPosition = new Vector2(x, 0);
                dropper.DropPX();
            }

            game.Tick();
            // The piece still held is skipped, so only released ones count as leaked or as the top
            // level.
            foreach (var piece in dropper.GetAllPXs().Where(piece => piece != dropper._tempPombix))
            {
                leaked |= !Board.Contains(piece.Transform.LocalPosition);
                if (piece.cur_level == GlobalDataManager.Instance.maxLevel)
                    dropsToTop ??= statistics.DropCount;
            }
        }

        return (statistics.DropCount, dropsToTop, leaked);
    }

    private static float RandomAim() => Rng.Range(-Board.DropReach, Board.DropReach);

    /// <summary>At an uncovered piece of the held level, else at one of the nearest level above it.</summary>
    private static float GreedyAim(Cloud dropper)
    {
        var held = dropper._tempPombix!.cur_level;
        // A ray straight down from the dropper's height must hit the piece itself first, which
        // rules out covered ones. Holding level 3 over uncovered pieces of 2, 5 and 4, the bot
        // aims at the 4.
        var targets =
            from piece in dropper.GetPXs_HighestPX().Landed
            let above = new Vector2(piece.Transform.Position.X, dropper.Transform.Position.Y)
            where piece.cur_level >= held
                && Physics.Raycast(above, -Vector2.UnitY, dropper.lineLayerMask)?.Collider.Transform == piece.Transform
            orderby piece.cur_level, piece.Top
            select (float?)piece.Transform.AnchoredPosition.X;
        // The cast to a nullable keeps "no target" apart from a target at x = 0.
        return targets.FirstOrDefault() ?? RandomAim();
    }
}
