using System.Diagnostics;
using Pombix.Engine;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>What 25 labels add to a frame that is drawn on the CPU: at rest, fading and growing.</summary>
internal sealed class TextBenchmark : IBenchmark
{
    private const int Frames = 120;
    private const int Width = 608;
    private const int Height = 1080;

    public string Name => "text";

    public Task RunAsync()
    {
        using var store = KeyValueStore.InMemory();
        using var runtime = new Runtime(new Platform { Store = store });
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888));
        var canvas = surface.Canvas;
        var root = new SceneObject().With(new Canvas()).With(new CanvasScaler()).Spawn().Transform;
        var panel = SceneObject.Create("Panel", root);
        var group = panel.Add<CanvasGroup>();
        var empty = Measure(_ => { });

        var labels = new List<Label>();
        for (var i = 0; i < 25; i++)
        {
            labels.Add(new Label { Text = $"Daily check-in {i * 37}", FontSize = 36 + i % 4 * 8 });
            new SceneObject().With(labels[i]).Sized(800, 74).At(0, (i - 12) * 74).Spawn(panel.Transform);
        }

        Report("plain", _ => { });
        labels.ForEach(label => label.OutlineWidth = label.FontSize / 10);
        Report("outlined", _ => { });
        Report("outlined, fading", progress => group.Alpha = 0.5f + progress / 2);
        Report("outlined, growing", progress => panel.Transform.LocalScale = new Vector2(0.3f + 0.7f * progress));
        return Task.CompletedTask;

        void Report(string what, Action<float> animate) =>
            Console.WriteLine(FormattableString.Invariant($"{what,-20}{Measure(animate) - empty,6:F2} ms a frame"));

        double Measure(Action<float> animate) => Enumerable.Range(1, Frames).Select(frame =>
        {
            animate((float)frame / Frames);
            runtime.Tick(1 / 60.0);
            var start = Stopwatch.GetTimestamp();
            runtime.Draw(canvas, Width, Height);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order().ElementAt(Frames / 2);
    }
}
