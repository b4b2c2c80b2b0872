using SkiaSharp;

[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Pombix.Engine.Tests;

/// <summary>A runtime on a manual clock. Make it in the test with <c>using</c>: a crash fails the test.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly MainThreadScope _scope;

    public TestWorld(int seed = 1, KeyValueStore? store = null)
    {
        Runtime = new Runtime(new Platform { Store = store ?? KeyValueStore.InMemory(), Seed = seed });
        _scope = Runtime.Enter();
        Log.Crashed += Crashes.Add;
        Root = new SceneObject("Root")
            .With(new Canvas()).With(new CanvasScaler()).With(new Raycaster()).With(new InputModule())
            .Spawn().Transform;
    }

    public Runtime Runtime { get; }

    /// <summary>A canvas that covers the screen and takes the pointer.</summary>
    public Transform Root { get; }

    /// <summary>A test that expects some clears this.</summary>
    public List<Exception> Crashes { get; } = [];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(1 / 60.0);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60));

    public void Tap(float x, float y) => Drag(new Vector2(x, y), new Vector2(x, y));

    public void Drag(Vector2 from, Vector2 to)
    {
        Runtime.Input.PressPointer(from);
        Runtime.Input.MovePointer(to);
        Runtime.Input.ReleasePointer(to);
        while (!Runtime.Input.IsDrained)
            Frames();
    }

    /// <summary>The colour drawn at a point of the screen.</summary>
    public SKColor Pixel(int x, int y)
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Runtime.Draw(canvas, Screen.Width, Screen.Height);
        return bitmap.GetPixel(x, Screen.Height - 1 - y);
    }

    public void Dispose()
    {
        _scope.Dispose();
        Runtime.Dispose();
        Runtime.Platform.Store.Dispose();
        Log.Crashed -= Crashes.Add;
        Assert.Empty(Crashes);
    }
}
