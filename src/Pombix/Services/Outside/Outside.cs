namespace Game;

/// <summary>All that the game takes from beyond the engine. The host fills it; the defaults suit a test.</summary>
public sealed class Outside
{
    /// <summary>What <see cref="GameScene.Load"/> was handed.</summary>
    public static Outside Current { get; internal set; } = new();

    public DeploymentSettings Settings { get; init; } = new();

    public IAnalytics Analytics { get; init; } = NoServices.Instance;
    public IRemoteConfig RemoteConfig { get; init; } = NoServices.Instance;
    public IAdService Ads { get; init; } = NoServices.Instance;
    public IAttribution Attribution { get; init; } = NoServices.Instance;
    public ILinkService Links { get; init; } = NoServices.Instance;
    public IShareSheet ShareSheet { get; init; } = NoServices.Instance;

    /// <summary>Null where pictures are simply files, as on a desktop.</summary>
    public IGallery? Gallery { get; init; }

    /// <summary>Completes when the server is known, which takes a moment for an embedded one. Never fails.</summary>
    public Task<ServerAddress> Server { private get; init; } = Task.FromResult(ServerAddress.None);

    /// <summary>Whether the server runs inside this process, and so can be reached without a network.</summary>
    public bool IsServerEmbedded { get; init; }

    /// <summary>Whether the machine is on a network. Cheap enough to ask every frame.</summary>
    public Func<bool> HasNetwork { get; init; } = () => true;

    /// <summary>The server if it is known already, without waiting.</summary>
    public ServerAddress? KnownServer => Server.IsCompletedSuccessfully ? Server.GetAwaiter().GetResult() : null;

    /// <summary>Waits until the server is known. Main thread only.</summary>
    /// <remarks>Once it is known, as for every request after the start, there is nothing to wait for.</remarks>
    public Task<ServerAddress> GetServerAsync() =>
        Server.IsCompletedSuccessfully ? Server : Application.AwaitReply(Server);
}
