using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>
/// The game's configuration and records on a fresh runtime in this process, without windows. Make it inside the test,
/// with <c>using</c>, in a class of the <see cref="Collection"/>; a crash fails the test.
/// </summary>
internal class GameWorld : IDisposable
{
    /// <summary>A process has one runtime, so the tests that need it take turns.</summary>
    public const string Collection = "Runtime";

    private readonly SystemLanguage _language;
    private readonly string _contentDirectory;
    private MainThreadScope _scope;

    public GameWorld(SystemLanguage language = SystemLanguage.English, string? contentDirectory = null)
    {
        _contentDirectory = contentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content");
        _language = language;
        Runtime = Open();
        Log.Crashed += Crashes.Add;
    }

    public Runtime Runtime { get; private set; }
    public KeyValueStore Store { get; } = KeyValueStore.InMemory();
    public ManualClock Clock { get; } = new();
    public List<string> OpenedUrls { get; } = [];

    /// <summary>A test that expects some clears this.</summary>
    public List<Exception> Crashes { get; } = [];

    public static bool IsShown<T>() where T : BaseWindow => UIManager.Instance.IsWindowShown<T>();

    /// <summary>Loads the configuration and the records in the order of the game's start-up.</summary>
    public GameWorld Launch()
    {
        Finish(ConfigController.Instance.Load());
        LubanConfigController.Instance.Init();
        GlobalDataManager.Instance.Init();
        PlayerSave_ActivityManager.Instance.Init();
        PlayerSave_PlayerDataManager.Instance.Init();
        PlayerSave_ScoreManager.Instance.RefreshAndSendAction();
        PlayerSaveHelper.Instance.RefreshAndSentAction();
        return this;
    }

    /// <summary>Ends the game and launches it again, with only the store and the clock carried over.</summary>
    public void Relaunch()
    {
        Reopen();
        Launch();
    }

    /// <summary>Like <see cref="Relaunch"/>, but through the game's own start-up, to the home screen.</summary>
    public void Restart(Outside? outside = null)
    {
        Reopen();
        GameScene.Load(outside ?? new Outside());
        for (var frame = 0; frame < 600 && !AppInit.IsLoadFinished; frame++)
            Frames();
        Assert.Empty(Crashes);
        Assert.True(AppInit.IsLoadFinished);
    }

    /// <summary>Runs after each frame, as a window's drawing would.</summary>
    public Action? AfterFrame { get; set; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Tick(1 / 60.0);
            AfterFrame?.Invoke();
        }
    }

    /// <summary>Runs game time, which stands still while a reply is due.</summary>
    public void Run(double seconds = 0.1)
    {
        for (var frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            ServeRepliesWhile(() => Runtime.IsReplyDue);
            Frames();
        }
    }

    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 90 * 60 && !condition(); frame++)
            Run(1 / 60.0);
        Assert.True(condition());
    }

    /// <summary>Clicks the middle of an active object.</summary>
    public virtual void Tap(string name) => Tap(MiddleOf(Scene.Find(name)!));

    public void Tap(Vector2 point)
    {
        Runtime.Input.PressPointer(point);
        Runtime.Input.ReleasePointer(point);
        Frames(2);
    }

    public virtual void Dispose()
    {
        // The windows' click debounce is process-wide, and would swallow the next test's first click.
        Frames(7);
        Close();
        Store.Dispose();
        Log.Crashed -= Crashes.Add;
        Assert.Empty(Crashes);
    }

    protected static Vector2 MiddleOf(SceneObject item) =>
        Screen.FromWorld(item.Transform.ToWorld(item.Transform.Rect.Center));

    protected void ServeRepliesWhile(Func<bool> isDue)
    {
        for (var waited = Stopwatch.StartNew(); isDue(); Runtime.RunContinuations())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "A reply never came.");
            Thread.Sleep(1);
        }
    }

    // Stepped by hand, so that a failure reaches the test.
    private void Finish(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator inner)
                Finish(inner);
            else
                Frames();
        }
    }

    private Runtime Open()
    {
        var runtime = new Runtime(new Platform
        {
            Store = Store,
            Clock = Clock,
            Language = _language,
            ContentDirectory = _contentDirectory,
            OpenUrl = OpenedUrls.Add,
            Seed = 1,
        });
        _scope = runtime.Enter();
        Resources.AddTemplates(typeof(ConfigController).Assembly);

        // What an earlier test's game left in the process.
        AppInit.IsDestroy = AppInit.IsLoadFinished = false;
        LocalizationMgr.Clear();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        return runtime;
    }

    private void Reopen()
    {
        Close();
        Runtime = Open();
    }

    private void Close()
    {
        _scope.Dispose();
        Runtime.Dispose();
    }
}
