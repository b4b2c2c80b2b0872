namespace Game.ObjPool;

/// <summary>Tells a pooled component where it came from and how to get back.</summary>
public sealed class PoolContext
{
    public int poolId;

    /// <summary>Null while the component is idle.</summary>
    public Func<IPoolObject, bool>? putback;
}
