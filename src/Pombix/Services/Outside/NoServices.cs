/*
 * Answers each outside service with one shared object that holds no state, so a game without a
 * host runs the same calls as a hosted one. Outside takes it as the default for its service
 * properties. Tasks come back already completed, so nothing waits on them.
 */
namespace Game;

/// <summary>The outside services of a game that has no host: none of them ever becomes ready.</summary>
internal sealed class NoServices
    : IAnalytics, IRemoteConfig, IAdService, IAttribution, IAttributionClient, ILinkService, IShareSheet
{
    /// <summary>
    /// Subscribers are dropped, so this long-lived instance keeps none of them alive.
    /// </summary>
    public event Action? Initialised { add { } remove { } }
    public event Action<AdNotice, AdInfo>? Notified { add { } remove { } }

    public static NoServices Instance { get; } = new();

    public FetchInfo Info { get; } = new(FetchStatus.Failure, FetchFailure.Error);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Unavailable);
    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) { }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;
    public Task FetchAsync(TimeSpan cacheAge) => Task.CompletedTask;
    public Task<bool> ActivateAsync() => Task.FromResult(false);
    /// <summary>
    /// Throws even for a key given to SetDefaultsAsync, which discards the defaults.
    /// </summary>
    public bool GetBool(string key) => throw new KeyNotFoundException(key);
    public long GetLong(string key) => throw new KeyNotFoundException(key);

    public void Initialise(string sdkKey) { }
    public void LoadRewarded(string unitId) { }
    public bool IsRewardedReady(string unitId) => false;
    public void ShowRewarded(string unitId) { }

    public IAttributionClient GetClient(string apiKey) => this;
    public void SetAppStoreType(AppStoreType store) { }
    public void Connect() { }
    public void SubscribeAdRevenue() { }

    /// <summary>
    /// The unchanged link comes back at once, so a share never waits out its time limit.
    /// </summary>
    public Task<Uri> ShortenAsync(Uri longLink) => Task.FromResult(longLink);
    /// <summary>
    /// The callback runs before Share returns.
    /// </summary>
    public void Share(string subject, string text, Action<ShareResult> onResult) => onResult(ShareResult.NotShared);
}
