namespace Game.ObjPool;

/// <summary>A component of a pooled clone that sizes its own pool and hears when it comes and goes.</summary>
public interface IPoolObject
{
    void OnSpawn();

    void OnUnspawn();

    int PreInitCountInPool { get; }

    int IncreaseCountInPool { get; }

    /// <summary>0 for no limit.</summary>
    int MaxCountInPool { get; }

    SceneObject AttachedGameObject { get; }

    PoolContext? poolContext { get; set; }
}
