using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>
/// What a steady frame allocates while physics, tweens, animation, particles and drawing all run, with a camera's view
/// shown on the screen as an opponent's board is.
/// </summary>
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
        var breath = new Sequence(lung).Append(lung.TweenScale(1.1f, 0.25f)).Append(lung.TweenScale(1, 0.25f));
        breath.OnComplete(breath.Restart);

        var blink = new AnimationClip("blink", 1).Fade(AnimationClip.Self, (0, 1), (1, 0)).AddEvent("end", 1);
        var animator = new Animator { Clips = [blink] };
        new SceneObject().Sized(100).With(new Image()).With(animator).Spawn(stage.Root);
        animator.Completed += () => animator.Play(blink.Name);
        animator.Play(blink.Name);

        AddMirror(stage);

        stage.Tick(900);
        Measure(stage); // Fills the caches.
        Console.WriteLine($"Allocated in {Frames} steady frames: {Measure(stage)} bytes");
        return Task.CompletedTask;
    }

    /// <summary>Turning pieces out of the screen's sight, seen by a camera whose picture the screen shows.</summary>
    private static void AddMirror(Stage stage)
    {
        var camera = SceneObject.Create("camera").Add(new Camera { DrawsToTexture = true, ViewSize = new Vector2(6) });
        camera.Transform.Position = new Vector2(-100);
        var board = new SceneObject("mirror").With(new Canvas { Camera = camera }).Scaled(Screen.MetresPerUnit).Spawn();
        board.Transform.Position = camera.Transform.Position;
        for (var i = 0; i < 30; i++)
        {
            var sprite = Resources.Require<Sprite>($"Atlas/Skin_Pombix_All/Classic_{i % 6 + 1:00}");
            new SceneObject().At(i % 6 * 100 - 250, i / 6 * 100 - 200).Sized(90)
                .With(new Image { Sprite = sprite }).With(new Spinner(2)).Spawn(board.Transform);
        }

        new SceneObject().Sized(300).At(300, 300).Spawn(stage.Root).Add(new RawImage { Texture = camera.Texture });
    }

    private static long Measure(Stage stage)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            stage.TickAndDraw();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
