using SkiaSharp;

namespace Pombix.Engine;

/// <summary>One running engine: the scene and the systems that advance it. A host ticks it and draws it.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    public Runtime(Platform platform)
    {
        if (_current is not null)
            throw new InvalidOperationException("A runtime is already running in this process.");

        Platform = platform;
        Random = platform.Seed is { } seed ? new Random(seed) : new Random();
        Assets = new AssetStore(platform.ContentDirectory);
        Log.Enabled = true;
        _current = this;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    /// <summary>The runtime behind <see cref="Time"/>, <see cref="Resources"/> and the other static classes.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public Platform Platform { get; }

    /// <summary>Where the host reports what the player does.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Where the host's sound device takes its samples from.</summary>
    public AudioMixer Mixer { get; } = new();

    public bool IsInBackground { get; private set; }

    /// <summary>Whether an answer from outside is awaited; a headless run holds game time still meanwhile.</summary>
    public bool IsReplyDue => ReplyProbes.Exists(probe => probe());

    internal SceneGraph Scene { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal AnimatorRunner Animators { get; } = new();
    internal Renderer Renderer { get; } = new();
    internal AssetStore Assets { get; }
    internal Random Random { get; }
    internal List<Func<bool>> ReplyProbes { get; } = [];
    internal Action<string>? LinkOpened { get; set; }
    internal string? UnheardLink { get; private set; }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the one before.</summary>
    public void Tick(double seconds) => RunSaving(seconds, static (runtime, time) => runtime.RunFrame(time));

    /// <summary>Resumes the awaits whose results are in, without a frame, so that a reply can be completed.</summary>
    public void RunContinuations() =>
        RunSaving(0, static (runtime, _) => runtime.Scheduler.Context.RunPosted());

    /// <summary>Draws the scene as large as fits into a surface of this many pixels.</summary>
    public void Draw(SKCanvas canvas, int width, int height) => Renderer.Draw(Scene, canvas, width, height);

    /// <summary>
    /// Draws only what changed since the last call, onto a canvas that still holds what that call left, and tells
    /// where: <paramref name="changed"/> gets rectangles of pixels. Returns false, and draws nothing, if nothing did.
    /// </summary>
    public bool DrawChanges(SKCanvas canvas, int width, int height, List<SKRectI> changed)
    {
        changed.Clear();
        if (!Renderer.DrawChanges(Scene, canvas, width, height))
            return false;
        changed.AddRange(Renderer.Changed);
        return true;
    }

    /// <summary>
    /// Makes now the pictures that the particle emitters under <paramref name="root"/>, shown or not, will draw from
    /// where they stand: for effects made ahead, before the frames in which they play.
    /// </summary>
    public void PrepareDrawing(SceneObject root) => Renderer.Prepare(root);

    /// <summary>
    /// Makes room for <paramref name="pictures"/> more pictures than are kept, for <paramref name="seen"/> graphics in
    /// the view of a camera that draws into a texture, and for finding what is under the pointer among as many
    /// graphics as the screen has room for: ahead of a screen that shows more than any before it, whose first frames
    /// would grow the tables that hold them.
    /// </summary>
    public void MakeRoomToDraw(int pictures, int seen) => Renderer.MakeRoom(pictures, seen);

    /// <summary>Makes room for this many waits under way at once, ahead of the frames that would first start them.
    /// </summary>
    public void MakeRoomForWaits(int waits) => Scheduler.MakeRoom(waits);

    /// <summary>Has the next <see cref="DrawChanges"/> draw everything, for a canvas that lost its picture.</summary>
    public void ForgetDrawn() => Renderer.ForgetChanges();

    /// <summary>Reports that the window was minimised or is closing, or that it is back.</summary>
    public void SetBackground(bool inBackground)
    {
        // A minimised game plays on, so closing it is news again.
        if (!inBackground && !IsInBackground)
            return;

        IsInBackground = inBackground;
        RunSaving(inBackground, static (runtime, hidden) => runtime.Scene.ReportBackground(hidden));
    }

    /// <summary>Reports a link that was handed to the running game.</summary>
    public void OpenLink(string url) => RunSaving(url, static (runtime, link) =>
    {
        if (runtime.LinkOpened is null)
            runtime.UnheardLink = link;
        else
            Log.Guard(link, runtime.LinkOpened);
    });

    /// <summary>
    /// Makes awaits on this thread resume inside later frames until the scope is disposed. A host that calls into
    /// the game between ticks does so inside one.
    /// </summary>
    public MainThreadScope Enter() => new(Scheduler.Context);

    public void Dispose()
    {
        if (_current != this)
            return;

        using (Enter())
            Scene.DestroyAll();
        Renderer.Dispose();
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
        _current = null;
    }

    // A task that failed with nobody awaiting it is found by the collector, on its thread, long after.
    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e) => Log.Crash(e.Exception);

    /// <summary>Runs game code as a frame does: on this thread's loop, saving all that it writes at once.</summary>
    private void RunSaving<T>(T state, Action<Runtime, T> work)
    {
        using var scope = Enter();

        // A purchase is several writes, and a kill between them must not take the gold and leave the goods.
        Platform.Store.Hold();
        try
        {
            work(this, state);
        }
        finally
        {
            Platform.Store.Release();
        }
    }

    private void RunFrame(double seconds)
    {
        // The frame before ends here rather than in Draw, which a minimised or headless game never calls.
        Scheduler.EndFrame();
        Scene.DestroyDoomed();

        Clock.Advance(seconds);
        Input.BeginFrame();
        Input.Module?.Process();
        Scene.RunFirstFrameHooks();
        Physics.Update(Clock.Delta);
        Scene.Update();
        Scheduler.Step();
        Tweens.Update(Clock.Delta);
        Animators.Update(Clock.Delta);
        Scene.RunFirstFrameHooks();
        Scene.LateUpdate();
        Layout.RebuildAll();
    }
}
