using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>Knows which bundle holds an asset and which bundles are loaded. The game itself loads none.</summary>
public sealed class AssetBundleManager : UnitySingleton<AssetBundleManager>
{
    private readonly List<AssetConfig> m_AssetConfigList = [];
    private readonly Dictionary<string, AssetConfig> m_AssetConfigDic = [];
    private readonly Dictionary<string, AssetBundle> m_AssetBundlesDic = [];
    private Dictionary<string, string[]> _dependencies = [];

    /// <summary>A path without an extension takes the first entry that matches it but for its own.</summary>
    public bool TryGetAssetBundleName(string? pathInResources, [NotNullWhen(true)] out string? bundleName)
    {
        var entry = Path.HasExtension(pathInResources)
            ? m_AssetConfigDic.GetValueOrDefault(pathInResources)
            : m_AssetConfigList.Find(each => ResourceDefine.WithoutExtension(each.pathInResources) == pathInResources);
        bundleName = string.IsNullOrEmpty(pathInResources) ? null : entry?.bundleName;
        return bundleName is not null;
    }

    public AssetBundle? GetAssetBundle(string? assetBundleName) =>
        string.IsNullOrEmpty(assetBundleName) ? null : m_AssetBundlesDic.GetValueOrDefault(assetBundleName);

    /// <summary>The bundles that the manifest lists, once <see cref="LoadAllAssetBundles"/> has read it.</summary>
    public string[] GetAllBundleNames() => [.. _dependencies.Keys];

    /// <summary>Reads the manifest, a JSON object of each bundle's dependencies, and loads all that it lists.</summary>
    public IEnumerator LoadAllAssetBundles()
    {
        VorelDebug.Log("初始化 AssetBundle 的依赖");
        yield return LoadFromDisk([ResourceDefine.ManifestBundleName], onFinish: null);

        var manifestBundle = GetAssetBundle(ResourceDefine.ManifestBundleName);
        if (manifestBundle?.Load<Dictionary<string, string[]>>("AssetBundleManifest") is not { } manifest)
        {
            VorelDebug.Log("AssetBundleManifest 获取失败");
            yield break;
        }

        _dependencies = manifest;
        VorelDebug.Log($"开始加载 AssetBundle, count = {manifest.Count}");
        yield return LoadFromDisk(WithDependencies(GetAllBundleNames()), onFinish: null);
        VorelDebug.Log($"AssetBundle 加载完毕, count = {m_AssetBundlesDic.Count}");
    }

    /// <summary>Loads the bundles that are not loaded yet, one a frame; one that cannot be read is left out.</summary>
    public void LoadAssetBundles(string[]? assetBundleNames, bool includeDepends, Action? onFinish)
    {
        var names = assetBundleNames ?? [];
        StartRoutine(LoadFromDisk(includeDepends ? WithDependencies(names) : names, onFinish));
    }

    protected override void OnInit()
    {
        SceneObject.Unlisted = true;
        InitAssetConfig();
    }

    private void InitAssetConfig()
    {
        m_AssetConfigList.AddRange(AssetConfigTools.LoadAssetBundleConfig() ?? []);
        foreach (var entry in m_AssetConfigList)
            m_AssetConfigDic.Add(entry.pathInResources, entry);
    }

    private string[] WithDependencies(string[] names)
    {
        List<string> all = [];
        Visit(names);
        return [.. all];

        void Visit(string[] group)
        {
            foreach (var name in group.Where(name => !string.IsNullOrEmpty(name) && !all.Contains(name)))
            {
                all.Add(name);
                Visit(_dependencies.GetValueOrDefault(name) ?? []);
            }
        }
    }

    private IEnumerator LoadFromDisk(string[] names, Action? onFinish)
    {
        // Stored together at the end, so that no bundle is ever in use without its dependencies.
        Dictionary<string, AssetBundle> loaded = [];
        foreach (var name in names.Except(m_AssetBundlesDic.Keys).Where(name => !string.IsNullOrEmpty(name)))
        {
            yield return null;
            if (AssetBundle.Open(ResourceDefine.ToUrl(ResourceDefine.GetPath(name))) is { } bundle)
                loaded[name] = bundle;
        }

        foreach (var (name, bundle) in loaded)
            m_AssetBundlesDic.TryAdd(name, bundle);
        onFinish?.Invoke();
    }
}
