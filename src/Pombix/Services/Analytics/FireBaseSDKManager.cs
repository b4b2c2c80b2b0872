using Game.Loop;

namespace Game;

/// <summary>Starts analytics and the remote switches, and holds events and listeners until they are ready.</summary>
public sealed class FireBaseSDKManager : Singleton<FireBaseSDKManager>
{
    private static readonly List<FireBaseEvent> eventCache = [];
    private static readonly List<Action?> remoteEventCache = [];

    private bool _isFirebaseInited;
    private bool isRemoteConfigGet;
    private IAnalytics _app = null!;

    /// <summary>Sends an event, or queues it while the service is not ready. The map may be reused at once.</summary>
    public void SendEvent(string? eventName, Dictionary<string, object>? dict)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            VorelDebug.LogError("SendEvent error");
            return;
        }

        VorelDebug.LogWarningJoined("SendEvent succeeful! ID: ", eventName);
        dict ??= [];
        var parameters = new EventParameter[dict.Count];
        var next = 0;
        foreach (var (key, value) in dict)
            parameters[next++] = ToParameter(key, value);
        if (!_isFirebaseInited)
        {
            lock (eventCache)
                eventCache.Add(new FireBaseEvent(eventName, new Dictionary<string, object>(dict)));
            return;
        }

        // Formatting these costs even when the log is off.
        if (Log.Enabled)
        {
            foreach (var (key, value) in dict)
                VorelDebug.LogWarningFormat("事件名: {0}, 参数: {1}, {2}", eventName, key, value);
        }
        _app.LogEvent(eventName, parameters);
    }

    /// <summary>Sends the queued events in their order. Before the service is ready they stay queued.</summary>
    public void CallInitializedMethods()
    {
        if (!_isFirebaseInited)
            return;

        lock (eventCache)
        {
            foreach (var queued in eventCache)
                SendEvent(queued.m_eventName, queued.m_eventDict);
            eventCache.Clear();
        }
    }

    /// <summary>Runs a listener as soon as the remote switches are active, or never if the fetch fails.</summary>
    public void RegisterRemoteListener(Action? _Listener)
    {
        if (isRemoteConfigGet)
            _Listener?.Invoke();
        else
            remoteEventCache.Add(_Listener);
    }

    protected override void OnInit()
    {
        base.OnInit();
        StartAsync(Outside.Current.Analytics).Forget();
    }

    private static EventParameter ToParameter(string name, object? value)
    {
        switch (value)
        {
            case int number: return new(name, number);
            case long number: return new(name, number);
            case float number: return new(name, number);
            case double number: return new(name, number);
            case string text: return new(name, text);
            case bool flag: return new(name, flag ? "true" : "false");
            default:
                VorelDebug.LogErrorFormat("{0}不支持的参数类型{1}", name, value);
                return new(name, "error");
        }
    }

    private async Task StartAsync(IAnalytics analytics)
    {
        var status = await analytics.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            VorelDebug.LogErrorFormat("Could not resolve all Firebase dependencies: {0}", status);
            return;
        }

        _isFirebaseInited = true;
        _app = analytics;
        MainLoop.DispatchMainQueue(FetchSwitches);
        _app.LogEvent("SDK", new EventParameter("IniFirebaseSDK", "Success"));
        CallInitializedMethods();
        VorelDebug.Log("Analytics is ready.", VorelDebug.Green);
    }

    private void FetchSwitches()
    {
        VorelDebug.Log("Fetching the remote switches.", VorelDebug.Green);
        SDK_Remote.InitializeFirebaseRemote(isLoaded =>
        {
            if (!isLoaded)
                return;

            isRemoteConfigGet = true;
            remoteEventCache.ForEach(Log.Guard);
        });
    }
}
