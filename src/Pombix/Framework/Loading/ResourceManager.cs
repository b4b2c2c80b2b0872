namespace Game;

/// <summary>Loads assets by path, from a loaded bundle or else from the shipped content, and keeps them.</summary>
public sealed partial class ResourceManager : UnitySingleton<ResourceManager>
{
    private readonly Dictionary<string, object> m_AssetsDic = [];
    private readonly Dictionary<string, AssetLoadInfo> m_LoadingAssetDic = [];

    /// <summary>Null if the path names no <typeparamref name="T"/>, or is cached as another type.</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (GetCached(path) is { } cached)
            return cached as T;

        var asset = LoadFromBundle<T>(path) ?? Resources.Load<T>(ResourceDefine.WithoutExtension(path));
        if (asset is not null)
            m_AssetsDic[path] = asset;
        return asset;
    }

    /// <summary>Answers inside the call for a cached asset. All who ask for a path meanwhile share one load.</summary>
    public void LoadAsync<T>(string? path, Action<T?>? onFinish, Action<float>? onProgress = null) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            onFinish?.Invoke(null);
        }
        else if (GetCached(path) is { } cached)
        {
            onProgress?.Invoke(1);
            onFinish?.Invoke(cached as T);
        }
        else
        {
            var running = m_LoadingAssetDic.GetValueOrDefault(path);
            var load = running ?? Register(path);
            load.m_OnFinish += asset => onFinish?.Invoke(asset as T);
            load.m_OnProgress += onProgress;
            if (running is null)
                StartRoutine(load.Run<T>());
        }
    }

    /// <summary>Loads every key and hands the asset to its action. An empty set calls nothing at all.</summary>
    public void LoadMultiAsync(
        IReadOnlyDictionary<string, Action<object?>?>? loadInfo,
        Action? onAllFinish,
        Action<float>? onTotalProgress = null)
    {
        if (loadInfo is { Count: > 0 })
            new MultiAssetLoader(this, [.. loadInfo.Keys]).Start(loadInfo, onAllFinish, onTotalProgress);
    }

    /// <summary>Empties the cache and cancels the loads under way, whose listeners are never called.</summary>
    public void Clear()
    {
        foreach (var load in m_LoadingAssetDic.Values)
            load.m_IsAbort = true;
        m_LoadingAssetDic.Clear();
        m_AssetsDic.Clear();
    }

    protected override void OnInit() => SceneObject.Unlisted = true;

    private static T? LoadFromBundle<T>(string path) where T : class
    {
        var bundles = AssetBundleManager.Instance;
        return bundles.TryGetAssetBundleName(path, out var name)
            ? bundles.GetAssetBundle(name)?.Load<T>(Path.GetFileName(path))
            : null;
    }

    private object? GetCached(string path)
    {
        var asset = m_AssetsDic.GetValueOrDefault(path);
        if (asset is not IDestroyable { IsDestroyed: true })
            return asset;

        m_AssetsDic.Remove(path);
        return null;
    }

    private AssetLoadInfo Register(string path)
    {
        var load = m_LoadingAssetDic[path] = new AssetLoadInfo(path);
        load.m_OnFinish += asset =>
        {
            if (asset is not null)
                m_AssetsDic.TryAdd(path, asset);
            m_LoadingAssetDic.Remove(path);
        };
        return load;
    }
}
