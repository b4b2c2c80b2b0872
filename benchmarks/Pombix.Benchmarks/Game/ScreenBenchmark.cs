using System.Diagnostics;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>
/// The frames of a window the size of the one on a 1080-pixel desktop, drawn as the window draws them: only where
/// they changed, onto a picture that is kept. The home screen standing idle, then a game with a drop every 0.6 s.
/// </summary>
internal sealed class ScreenBenchmark : IBenchmark
{
    private const int Width = 547;
    private const int Height = 972;
    private const int Frames = 600;

    public string Name => "screens";

    public async Task RunAsync()
    {
        await using var game = new BattleSession();
        Array.ForEach(BattleSession.Arrive, game.Do);
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        var canvas = surface.Canvas;
        var changed = new List<SKRectI>();
        var drawn = new Stopwatch();
        var (frames, pixels, drawnFrames, worst) = (0, 0.0, 0, 0.0);

        void Frame(Action? before = null)
        {
            before?.Invoke();
            game.Tick();
            var start = Stopwatch.GetTimestamp();
            drawn.Start();
            if (game.Runtime.DrawChanges(canvas, Width, Height, changed))
                drawnFrames++;
            drawn.Stop();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            frames++;
            pixels += changed.Sum(area => (double)area.Width * area.Height);
        }

        string Report()
        {
            var report = $"drawing {drawn.Elapsed.TotalMilliseconds / frames:0.00} ms a frame (worst {worst:0.00}), " +
                $"{drawnFrames} of {frames} frames drew, {pixels / frames / (Width * Height):P1} of the pixels";
            (frames, pixels, drawnFrames, worst) = (0, 0, 0, 0);
            drawn.Reset();
            return report;
        }

        for (var i = 0; i < Frames; i++)
            Frame();
        Report();

        Console.WriteLine($"Home screen, idle: {GameFrameBenchmark.Measure(Frames, () => Frame())}");

        Console.WriteLine($"  {Report()}");

        // SHOTS=DIR keeps a second of the idle frames, to look at the pieces in motion, and every 150th in play.
        var shots = Environment.GetEnvironmentVariable("SHOTS") is { Length: > 0 } folder ? folder : null;
        if (shots is not null)
        {
            for (var i = 0; i < 60; i++)
            {
                Frame();
                using var file = File.Create(Path.Combine(shots, $"home-{i:00}.png"));
                bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
            }
        }

        game.Do("tap btn_start");
        game.Do("wait 2");
        var drop = 0;
        var play = GameFrameBenchmark.Measure(Frames * 2, () => Frame(() =>
        {
            if (frames % 36 == 0)
                game.Do($"tapat {170 + drop++ * 230 % 740} 1500");
            if (shots is not null && frames % 150 == 149)
            {
                using var file = File.Create(Path.Combine(shots, $"play-{frames / 150}.png"));
                bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
            }
        }));
        Console.WriteLine($"In play, a drop every 0.6 s: {play}");
        Console.WriteLine($"  {Report()}");
    }
}
