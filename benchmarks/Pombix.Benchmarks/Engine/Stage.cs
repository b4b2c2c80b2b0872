/*
 * Wraps a Runtime with an in-memory store and a fixed seed, and spawns a root canvas for the
 * benchmarks to fill. Tick advances it in fixed frames of 1/60 s regardless of the clock, and
 * TickAndDraw also draws onto a surface that the stage owns.
 */
using Pombix.Engine;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>A seeded engine with an empty canvas and no game.</summary>
internal sealed class Stage : IDisposable
{
    private const double FrameSeconds = 1 / 60.0;

    private SKSurface? _surface;

    public Stage()
    {
        Runtime = new Runtime(new Platform { Store = KeyValueStore.InMemory(), Seed = 1 });
        Log.Crashed += Console.Error.WriteLine;
        Root = new SceneObject("Root").With(new Canvas()).With(new CanvasScaler()).With(new Raycaster())
            .With(new InputModule()).Spawn().Transform;
    }

    public Runtime Runtime { get; }

    public Transform Root { get; }

    public static SKSurface CreateSurface() =>
        SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(FrameSeconds);
    }

    public void TickAndDraw()
    {
        Tick();
        // Made on the first draw and reused, so later frames do not pay for it.
        _surface ??= CreateSurface();
        Runtime.Draw(_surface.Canvas, Screen.Width, Screen.Height);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        // The runtime goes before the store that it was given. Unsubscribing matters because
        // Log.Crashed is static and outlives the stage.
        Runtime.Dispose();
        Runtime.Platform.Store.Dispose();
        Log.Crashed -= Console.Error.WriteLine;
    }
}
