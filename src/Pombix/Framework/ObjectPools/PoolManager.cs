/*
 * Creates a pool when a path is first asked for and hands out its components with a context that
 * leads them back. Taking out stamps the context with the pool's id and a return delegate; putting
 * back finds the pool by that id, so the caller need not know the path.
 */
using Game.ObjPool.Core;

namespace Game.ObjPool;

/// <summary>Keeps one pool for each path of a template that carries an <see cref="IPoolObject"/>.</summary>
public sealed class PoolManager : UnitySingleton<PoolManager>
{
    private readonly Dictionary<int, ObjectPool<IPoolObject>> m_PoolsDic = [];
    private SceneObject m_PoolsHolder = null!;

    public void PreInitPool(string prefabPath) => GetOrCreatePool(prefabPath, preInit: true);

    public IPoolObject? TakeOut(string prefabPath)
    {
        if (GetOrCreatePool(prefabPath, preInit: false)?.Pop() is not { } obj)
            return null;

        // The context stays on the component and is reused each time it is taken out.
        var context = obj.poolContext ??= new PoolContext();
        context.poolId = GeneratePoolId(prefabPath);
        context.putback = PutBack;
        return obj;
    }

    public bool PutBack(IPoolObject? obj)
    {
        // False for null, for a component without a context, for an id with no pool, or when the
        // pool itself refuses.
        if (obj?.poolContext is not { } context || m_PoolsDic.GetValueOrDefault(context.poolId)?.Push(obj) != true)
            return false;

        context.putback = null;
        return true;
    }

    /// <summary>Destroys every clone and forgets the pools.</summary>
    public void Clear()
    {
        foreach (var pool in m_PoolsDic.Values)
            pool.Clear(deleteHolderObject: true);
        m_PoolsDic.Clear();
    }

    protected override void OnInit() => m_PoolsHolder = SceneObject;

    /// <summary>
    /// String hashes differ between runs of the program, so an id must not be saved.
    /// </summary>
    private static int GeneratePoolId(string? prefabPath) => prefabPath?.GetHashCode(StringComparison.Ordinal)
        ?? throw new ArgumentException("PoolManager : GeneratePoolId() : prefabPath == null!");

    private ObjectPool<IPoolObject>? GetOrCreatePool(string prefabPath, bool preInit)
    {
        var id = GeneratePoolId(prefabPath);
        // An existing pool is returned unchanged, so preparing a path after its first use makes no
        // further clones.
        if (m_PoolsDic.TryGetValue(id, out var pool))
            return pool;

        if (ResourceManager.Instance.Load<SceneObject>(prefabPath) is not { } prefab)
        {
            VorelDebug.Log($"PoolManager : CreateNewPool() : prefab is null! prefabPath = {prefabPath}");
            return null;
        }

        // The sizes come from the component on the template itself, before any clone exists. A
        // failure here stores nothing, so the next call tries again.
        if (prefab.Get<IPoolObject>() is not { } sizes)
        {
            VorelDebug.Log($"PoolManager : CreateNewPool() : IPoolObject script is null! prefabPath = {prefabPath}");
            return null;
        }

        var holder = SceneObject.Create($"pool_{prefab.Name}", m_PoolsHolder.Transform);
        pool = new ObjectPool<IPoolObject>(prefab, sizes.IncreaseCountInPool, holder.Transform, sizes.MaxCountInPool);
        if (preInit)
            pool.Alloc(sizes.PreInitCountInPool);
        return m_PoolsDic[id] = pool;
    }
}
