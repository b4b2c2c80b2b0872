/*
 * Plays a real match against the computer through BattleSession and measures it in two parts.
 * First MirrorErrors plays on while comparing the computer's resting pieces with their copies in
 * the mirror view. Then the boards are cleared and both droppers filled, and frames are timed
 * without drawing and with it. The order matters, since each part goes on from the state that the
 * last one left.
 */
using Game;
using PanelMain;
using Pombix.Engine;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>A battle against the computer: how truly the mirror follows, and what three full boards cost.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    /// <summary>
    /// 50 seconds at 60 frames a second.
    /// </summary>
    private const int PlayedFrames = 50 * 60;
    private const int FullFrames = 600;
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>A piece is at rest once it has kept its place from one report to the next.</summary>
    private const int FramesAtRest = 70;

    public string Name => "battle";

    public async Task RunAsync()
    {
        await using var game = new BattleSession();
        Array.ForEach([.. BattleSession.Approach, .. BattleSession.Match], game.Do);
        using var scope = game.Runtime.Enter();
        var (computer, mirror) = (Scene.Find<MainGame_AI_PVP>()!.cloud, Scene.Find<ShowBoxView>()!);
        PXPunMgr.BASETIME_PLAYGAME = 600;

        // Sorting runs the lazy iterator to its end, so the whole stretch of play happens on this
        // line. The ascending order lets the percentile and the worst be read by index. At least
        // one piece must have come to rest, as Average throws on an empty array.
        var errors = MirrorErrors(game, computer, mirror).Order().ToArray();
        Console.WriteLine($"A mirrored piece at rest is off by {errors.Average():0.00} units on average, " +
            $"{errors[errors.Length * 99 / 100]:0.00} at the 99th percentile and {errors[^1]:0.00} at worst");

        game.OwnDropper.Refresh();
        computer.Refresh();
        mirror.OnClearView();
        BattleSession.Fill(game.OwnDropper);
        BattleSession.Fill(computer);
        // The first 150 frames after filling are timed apart, while the pieces still fall; the 600
        // after them count as ordinary play.
        var tumbling = GameFrameBenchmark.Measure(FullFrames / 4, game.Tick);
        var playing = GameFrameBenchmark.Measure(FullFrames, game.Tick);

        // Drawn as a window draws: only what changed, onto the picture that it keeps.
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // The list and the surface are shared by all calls of TickAndDraw. The surface must
        // persist, because DrawChanges relies on what earlier frames left there.
        var changed = new List<SKRectI>();
        void TickAndDraw()
        {
            game.Tick();
            game.Runtime.DrawChanges(surface.Canvas, Width, Height, changed);
        }

        // The first frames turn every picture into pixels.
        GameFrameBenchmark.Measure(FullFrames / 4, TickAndDraw);
        var drawn = GameFrameBenchmark.Measure(FullFrames, TickAndDraw);
        Console.WriteLine($"{game.OwnDropper.GetAllPXs().Count} + {computer.GetAllPXs().Count} + " +
            $"{mirror.Pieces.Count} pieces, the battle {GameMediation.m_GameOnlineState}");
        Console.WriteLine($"All tumbling, not drawn: {tumbling}\nIn play, not drawn: {playing}");
        Console.WriteLine($"In play, drawn at {Width} x {Height}: {drawn}");
    }

    /// <summary>
    /// Yields one error per frame for each landed piece at rest, so a piece that lies still for
    /// long weighs more in the average.
    /// </summary>
    private static IEnumerable<float> MirrorErrors(BattleSession game, Cloud computer, ShowBoxView mirror)
    {
        // For each piece, the place where it last settled and the frame in which it got there.
        var rests = new Dictionary<string, (Vector2 Place, int Since)>();
        for (var frame = 0; frame < PlayedFrames; frame++)
        {
            game.Tick();
            foreach (var piece in computer.GetPXs_HighestPX().Landed.Cast<BattlePiece>())
            {
                var place = piece.Transform.LocalPosition;
                // Compared with the settled place, not with the last frame, so slow creep counts
                // as well: at 0.2 units a frame the third frame is 0.6 away and starts the wait
                // afresh. A piece still since frame 100 yields from frame 170 on.
                if (!rests.TryGetValue(piece.IdStr, out var rest) || Vector2.Distance(rest.Place, place) > 0.5f)
                    rests[piece.IdStr] = (place, frame);
                else if (frame - rest.Since >= FramesAtRest)
                    yield return Vector2.Distance(mirror.Pieces[piece.IdStr].Transform.LocalPosition, place);
            }
        }
    }
}
