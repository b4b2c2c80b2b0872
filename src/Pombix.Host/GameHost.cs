using Game;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>The composition root: joins the game to a profile, a server and the outside services.</summary>
public sealed class GameHost : IAsyncDisposable
{
    private readonly CrashLog _crashLog;
    private readonly KeyValueStore _store;
    private readonly Inbox _inbox;
    private readonly ServerLinks _links;

    /// <summary>Loads the game, whose start-up runs in the first frames. The host takes over the profile.</summary>
    public GameHost(Profile profile, HostOptions options)
    {
        Profile = profile;
        _crashLog = new CrashLog(profile.CrashLogPath);
        Log.Crashed += _crashLog.Write;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;

        // Opening the save checks it and writes to it, which takes about as long as reading the settings.
        var opening = new Beside<KeyValueStore>("Save", () => KeyValueStore.Open(profile.SavePath));
        Settings = Settings.Load([Settings.ShippedPath, profile.SettingsPath], Report);
        Server = new ServerAccess(Settings, profile.ServerFolder, Report);
        _links = new ServerLinks(Server);
        _inbox = new Inbox(profile);
        _store = opening.Take();
        _store.WriteFailed += Report;
        if (_store.OpenFailure is { } failure)
            Report(failure);

        Runtime = new Runtime(new Platform
        {
            Store = _store,
            DataDirectory = profile.Folder,
            Seed = options.Seed,
            Language = options.Language,
            Clipboard = options.Clipboard,
            OpenUrl = new UrlOpener(options.Launch, Settings.StorePage).Open,
        });

        using var scope = Runtime.Enter();
        Resources.AddTemplates(typeof(GameHost).Assembly);
        GameScene.Load(CreateOutside());
        OpenLink(options.LaunchLink);
    }

    /// <summary>Raised in a frame after the program was started once more on this profile.</summary>
    public event Action? StartedAgain;

    public Profile Profile { get; }

    public Settings Settings { get; }

    public ServerAccess Server { get; }

    public Runtime Runtime { get; }

    /// <summary>The length of a frame at the rate that the game asks for.</summary>
    public double FrameSeconds => 1.0 / Application.TargetFrameRate;

    public FramePacer CreatePacer() => new(TimeProvider.System, () => FrameSeconds);

    /// <summary>Runs one frame, which also stands for the seconds that a stall cost.</summary>
    public void Tick(double droppedSeconds = 0)
    {
        while (_inbox.TryTake(out var link))
        {
            StartedAgain?.Invoke();
            OpenLink(link);
        }

        Runtime.Tick(FrameSeconds + droppedSeconds);

        // Nothing on the way to the home screen waits for the server, whose start would take cores from the game's.
        if (AppInit.IsLoadFinished)
            Server.Start();
    }

    /// <summary>Hands the game a link, if there is one. A link of the game's server is looked up first.</summary>
    public void OpenLink(string? link)
    {
        if (string.IsNullOrEmpty(link))
            return;

        using var scope = Runtime.Enter();
        DeliverAsync().Forget();

        async Task DeliverAsync() => Runtime.OpenLink(await _links.ResolveAsync(link));
    }

    /// <summary>Sends the game to the background, which is its moment to save, and then ends it.</summary>
    public async ValueTask DisposeAsync()
    {
        Runtime.SetBackground(true);
        Runtime.Dispose();
        _store.Dispose();
        Log.Crashed -= _crashLog.Write;

        await Server.DisposeAsync().ConfigureAwait(false);
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Profile.Dispose();
    }

    private Outside CreateOutside()
    {
        var ads = new HouseAds();
        return new Outside
        {
            Settings = Settings,
            Analytics = new FileAnalytics(new EventFile(Profile.AnalyticsPath)),
            RemoteConfig = new ServerSwitches(Server),
            Ads = ads,
            Attribution = new FileAttribution(new EventFile(Profile.AttributionPath), ads),
            Links = _links,
            ShareSheet = new ClipboardShareSheet(),
            Server = Server.Ready,
            IsServerEmbedded = Server.IsEmbedded,
            HasNetwork = new NetworkProbe(TimeProvider.System).HasNetwork,
        };
    }

    /// <summary>Tells of trouble that the game survives but that its player may want to put right.</summary>
    private void Report(Exception problem)
    {
        Console.Error.WriteLine(problem.Message);
        _crashLog.Write(problem);
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e) =>
        _crashLog.Write((Exception)e.ExceptionObject);
}
