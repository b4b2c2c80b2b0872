using System.Diagnostics.CodeAnalysis;
using Game.ObjPool.Core;

namespace Game.ObjPool;

/// <summary>Keeps one unbounded pool of clones for each template name.</summary>
public abstract class TemplatePoolManager<T>(string holderName, bool keepClonesActive) : UnitySingleton<T>
    where T : TemplatePoolManager<T>, new()
{
    private const string CloneSuffix = "(Clone)";

    private readonly Dictionary<string, ObjectPool> m_PoolDic = [];
    private SceneObject m_PoolsHolder = null!;

    /// <summary>Makes the template's pool with that many clones. A pool that exists is not topped up.</summary>
    public virtual void PreInitPool(SceneObject? prefab, int initCount)
    {
        if (GetPool(prefab?.Name) is null)
            CreateNewPool(prefab, preInit: true, keepClonesActive, initCount);
    }

    public void PreInitPool(string prefabPath, int initCount) => PreInitPool(LoadPrefab(prefabPath), initCount);

    [return: NotNullIfNotNull(nameof(prefab))]
    public virtual SceneObject? TakeOut(SceneObject? prefab) => prefab is null
        ? null
        : (GetPool(prefab.Name) ?? CreateNewPool(prefab, preInit: false, keepClonesActive, 1))!.Pop()!;

    public SceneObject? TakeOut(string prefabPath) => TakeOut(LoadPrefab(prefabPath));

    /// <summary>Makes clones of the template ahead, unstarted, until its pool has made this many. They are handed out
    /// only where the pool would otherwise make a clone, so that a pool grows outside the frames that take from it.
    /// </summary>
    public void KeepAhead(SceneObject? prefab, int count)
    {
        if (prefab is not null)
            (GetPool(prefab.Name) ?? CreateNewPool(prefab, preInit: false, keepClonesActive, 0))?.KeepAhead(count);
    }

    /// <summary>Takes a clone back; false if it is not handed out. A renamed clone needs its template's name.</summary>
    public bool PutBack(SceneObject? obj, string? objName = null)
    {
        if (obj is null)
            return false;

        var name = string.IsNullOrEmpty(objName) ? obj.Name : objName;
        if (name.EndsWith(CloneSuffix, StringComparison.Ordinal))
            name = name[..^CloneSuffix.Length];
        return GetPool(name)?.Push(obj) ?? false;
    }

    public ObjectPool? GetPool(string? objectName) =>
        string.IsNullOrEmpty(objectName) ? null : m_PoolDic.GetValueOrDefault(objectName);

    public virtual ObjectPool? CreateNewPool(
        SceneObject? prefab, bool preInit, bool keepPreafabActive, int preInitCount)
    {
        if (prefab is null)
        {
            VorelDebug.Log("ObjPoolManager : CreateNewPool() : prefab is null!");
            return null;
        }

        var holder = SceneObject.Create($"pool_{prefab.Name}", m_PoolsHolder.Transform);
        var pool = new ObjectPool(prefab, increaseCount: 1, keepPreafabActive, holder.Transform, maxCount: 0);
        if (preInit)
            pool.Alloc(preInitCount);
        m_PoolDic.Add(prefab.Name, pool);
        return pool;
    }

    public SceneObject? LoadPrefab(string prefabPath) => ResourceManager.Instance.Load<SceneObject>(prefabPath);

    /// <summary>Destroys every clone and forgets the pools.</summary>
    public void Clear()
    {
        foreach (var pool in m_PoolDic.Values)
        {
            pool.ClearKept();
            pool.Clear(deleteHolderObject: false);
        }
        m_PoolDic.Clear();
    }

    protected override void OnInit() => m_PoolsHolder = Scene.Find(holderName) ?? SceneObject.Create(holderName);
}
