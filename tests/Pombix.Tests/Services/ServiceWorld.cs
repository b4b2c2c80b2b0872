using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using Game.UI;
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

/// <summary>A <see cref="GameWorld"/> joined to the host's outside services, or to a test's own.</summary>
internal sealed class ServiceWorld : GameWorld
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    private readonly TempFolder _profile = new();

    public ServiceWorld(
        ServerAccess? server = null,
        DeploymentSettings? settings = null,
        IAdService? ads = null,
        ILinkService? links = null)
    {
        ads ??= new HouseAds();
        Reset();

        // As at the home screen, where the host starts an embedded server.
        server?.Start();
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
        Launch();
    }

    /// <summary>Each event's name, followed by its parameters as they stand in the file.</summary>
    public string[] Analytics => Read("analytics");

    public string[] Attribution => Read("attribution");

    public static void Click<T>(string name) where T : BaseWindow => UIManager.Instance.GetWindow<T>()!
        .SceneObject.GetAllInChildren<Button>().Single(button => button.Name == name).Clicked!();

    /// <summary>What the window's visible labels of this name show.</summary>
    public static string[] Texts<T>(string name) where T : BaseWindow =>
    [
        .. UIManager.Instance.GetWindow<T>()!.SceneObject.GetAllInChildren<Label>()
            .Where(label => label.Name == name).Select(label => label.Text),
    ];

    public override void Dispose()
    {
        Outside.Current = new Outside();
        Reset();
        _profile.Dispose();
        base.Dispose();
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
