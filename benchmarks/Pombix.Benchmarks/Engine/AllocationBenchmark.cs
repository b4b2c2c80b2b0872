using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>What a steady frame allocates while physics, tweens, animation, particles and drawing all run.</summary>
internal sealed class AllocationBenchmark : IBenchmark
{
    private const int Frames = 300;

    public string Name => "allocation";

    public Task RunAsync()
    {
        using var stage = new Stage();
        _ = new BusyScreen(stage);
        var pile = new Pile(stage, count: 60, seed: 1);

        // A circle that swells and shrinks keeps the pile from falling asleep.
        var lung = pile.Circles[0].Transform;
        new Sequence(lung).Append(lung.TweenScale(1.1f, 0.25f)).Append(lung.TweenScale(1, 0.25f))
            .SetLoops(Tween.Forever);
        var blink = new AnimationClip("blink", 1, loops: true).Fade(AnimationClip.Self, (0, 1), (1, 0))
            .AddEvent("end", 1);
        new SceneObject().Sized(100).With(new Image()).With(new Animator { Clips = [blink], StartState = "blink" })
            .Spawn(stage.Root);

        stage.Tick(900);
        Measure(stage); // Fills the caches.
        Console.WriteLine($"Allocated in {Frames} steady frames: {Measure(stage)} bytes");
        return Task.CompletedTask;
    }

    private static long Measure(Stage stage)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            stage.TickAndDraw();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
