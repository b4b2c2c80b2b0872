namespace Game.ObjPool.Core;

/// <summary>A pool of one template's clones, each handed out as a <typeparamref name="T"/>.</summary>
public abstract class ScenePool<T>(SceneObject prefab, int increaseCount, Transform idleParent, int maxCount)
    : LendingPool<T>(increaseCount, maxCount) where T : class
{
    protected readonly SceneObject m_Prefab = prefab;
    protected readonly Transform m_IdleParent = idleParent;

    /// <summary>Destroys every clone, idle or handed out.</summary>
    public void Clear(bool deleteHolderObject)
    {
        foreach (var clone in RemoveAll().Where(Exists))
            ObjectOf(clone).DestroyNow();
        if (deleteHolderObject)
            m_IdleParent.SceneObject.DestroyNow();
    }

    protected abstract SceneObject ObjectOf(T clone);

    protected sealed override bool Exists(T obj) => !ObjectOf(obj).IsDestroyed;
}
