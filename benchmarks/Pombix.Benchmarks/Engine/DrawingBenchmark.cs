namespace Pombix.Benchmarks;

/// <summary>A whole frame of a busy screen, drawn on the CPU, against a bare Skia loop of the same draws.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    public string Name => "drawing";

    public Task RunAsync()
    {
        using var stage = new Stage();
        var bare = new BareScreen(new BusyScreen(stage));
        using var bareSurface = Stage.CreateSurface();
        stage.Tick(60);

        Race Measure(int frames)
        {
            var race = new Race();
            race.Run(frames, stage.TickAndDraw, () => bare.Draw(bareSurface.Canvas));
            return race;
        }

        Measure(60); // Warms the code and the caches up.
        Console.WriteLine($"80 turning sprites, 200 particles, 25 labels at 1080 x 1920: {Measure(300)}");
        return Task.CompletedTask;
    }
}
