using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Text.Json.Nodes;
using Game.UI;
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

/// <summary>A <see cref="GameWorld"/> joined to the host's outside services, or to a test's own.</summary>
internal sealed class ServiceWorld : IDisposable
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    private readonly TempFolder _profile = new();
    private readonly GameWorld _world = new();

    public ServiceWorld(
        ServerAccess? server = null,
        DeploymentSettings? settings = null,
        IAdService? ads = null,
        ILinkService? links = null)
    {
        ads ??= new HouseAds();
        Reset();
        Outside.Current = new Outside
        {
            Settings = settings ?? new(),
            Server = server?.Ready ?? Task.FromResult(ServerAddress.None),
            Analytics = new FileAnalytics(new EventFile(_profile["analytics"])),
            Attribution = new FileAttribution(new EventFile(_profile["attribution"]), ads),
            Ads = ads,
            RemoteConfig = server is null ? NoServices.Instance : new ServerSwitches(server),
            Links = links ?? (server is null ? NoServices.Instance : new ServerLinks(server)),
            ShareSheet = new ClipboardShareSheet(),
        };
        Resources.AddTemplates(typeof(GameHost).Assembly);
        _world.Launch();
    }

    public Runtime Runtime => _world.Runtime;
    public ManualClock Clock => _world.Clock;
    public List<string> OpenedUrls => _world.OpenedUrls;

    /// <summary>Each event's name, followed by its parameters as they stand in the file.</summary>
    public string[] Analytics => Read("analytics");

    public string[] Attribution => Read("attribution");

    public static bool IsShown<T>() where T : BaseWindow => UIManager.Instance.IsWindowShown<T>();

    public static void Click<T>(string name) where T : BaseWindow => UIManager.Instance.GetWindow<T>()!
        .SceneObject.GetAllInChildren<Button>().Single(button => button.Name == name).Clicked!();

    /// <summary>What the window's visible labels of this name show.</summary>
    public static string[] Texts<T>(string name) where T : BaseWindow =>
    [
        .. UIManager.Instance.GetWindow<T>()!.SceneObject.GetAllInChildren<Label>()
            .Where(label => label.Name == name).Select(label => label.Text),
    ];

    /// <summary>Runs game time, which stands still while a reply is due.</summary>
    public void Run(double seconds)
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            while (Runtime.IsReplyDue)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "A reply never came.");
                Thread.Yield();
                Runtime.RunContinuations();
            }

            _world.Frames();
        }
    }

    public void Dispose()
    {
        Outside.Current = new Outside();
        Reset();
        _profile.Dispose();
        _world.Dispose();
    }

    // What lasts for a process in the game must not last from one test to the next.
    private static void Reset()
    {
        DailyCheckInHelper.isFinish = false;
        typeof(Singleton<FireBaseSDKManager>).GetField("_instance", Hidden)!.SetValue(null, null);
        foreach (var queue in typeof(FireBaseSDKManager).GetFields(Hidden))
            (queue.GetValue(null) as IList)?.Clear();
    }

    private string[] Read(string file) => !File.Exists(_profile[file]) ? [] :
    [
        .. File.ReadLines(_profile[file]).Select(line => JsonNode.Parse(line)!)
            .Select(entry => $"{entry["event"]} {entry["parameters"]?.ToJsonString().Replace('"', '\'')}".TrimEnd()),
    ];
}
