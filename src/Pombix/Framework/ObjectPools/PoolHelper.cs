namespace Game;

/// <summary>Short forms for <see cref="ObjPoolManager"/>.</summary>
public static class PoolHelper
{
    public static void PreLoad(SceneObject? prefab, int count) => ObjPoolManager.Instance.PreInitPool(prefab, count);

    public static void PreLoad(string prefabPath, int count) => ObjPoolManager.Instance.PreInitPool(prefabPath, count);

    public static SceneObject? Pop(SceneObject? prefab) => ObjPoolManager.Instance.TakeOut(prefab);

    public static SceneObject? Pop(string prefabPath) => ObjPoolManager.Instance.TakeOut(prefabPath);

    /// <summary>Safe while the game shuts down: it never creates the manager.</summary>
    public static bool Push(SceneObject? obj) => ObjPoolManager.InstanceNotAutoCreate?.PutBack(obj) ?? false;
}
