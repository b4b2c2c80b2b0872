using System.Diagnostics;
using Game;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>The cost of a frame on the real game screen: with a full board, and through a merge cascade.</summary>
internal sealed class GameFrameBenchmark : IBenchmark
{
    private const int Pieces = 60;
    private const int Frames = 600;
    private const int CascadeFrames = 240;
    private const int Width = 540;
    private const int Height = 960;

    public string Name => "game";

    public async Task RunAsync()
    {
        await using var game = new GameSession();
        await game.SettleStartAsync();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var changed = new List<SKRectI>();

        // As a window draws: only what changed, onto the picture that it keeps.
        void TickAndDraw()
        {
            game.Tick();
            game.Runtime.DrawChanges(surface.Canvas, Width, Height, changed);
        }

        // The first round warms the code, the pools and the pictures up.
        foreach (var isWarm in (bool[])[false, true])
        {
            StartPile(game, merging: false);
            Measure(Frames, TickAndDraw);
            var landed = game.Dropper.GetPXs_HighestPX().Landed.Count;
            var resting = Measure(Frames, game.Tick);
            var drawn = Measure(Frames, TickAndDraw);

            StartPile(game, merging: false);
            var falling = Measure(CascadeFrames, game.Tick);

            StartPile(game, merging: true);
            var cascade = Measure(CascadeFrames, TickAndDraw);
            if (!isWarm)
                continue;

            Console.WriteLine($"{landed} pieces at rest, not drawn: {resting}");
            Console.WriteLine($"{landed} pieces tumbling, not drawn: {falling}");
            Console.WriteLine($"{landed} pieces at rest, drawn at {Width} x {Height}: {drawn}");
            Console.WriteLine($"A cascade of {LevelManger.Instance.mergeCount} merges, drawn: {cascade}");
        }
    }

    /// <summary>A full board of small pieces that do not overlap, placed from its bottom-left corner.</summary>
    internal static IEnumerable<(int Level, Vector2 Place)> FullBoard() => Enumerable.Range(0, Pieces)
        .Select(i => (1 + i % 3, new Vector2(70 + i % 8 * 106 + i / 8 % 2 * 20, 60 + i / 8 * 108)));

    private static void StartPile(GameSession game, bool merging)
    {
        game.Restart(FullBoard());
        game.Dropper.GetAllPXs().ForEach(piece => piece.isCollider = merging);
    }

    internal static string Measure(int frames, Action frame)
    {
        var (total, worst) = (0.0, 0.0);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (total, worst) = (total + milliseconds, Math.Max(worst, milliseconds));
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return $"mean {total / frames:0.00} ms, worst {worst:0.00} ms, {bytes} bytes in {frames} frames";
    }
}
