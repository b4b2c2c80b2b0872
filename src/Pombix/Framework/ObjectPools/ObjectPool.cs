namespace Game.ObjPool.Core;

/// <summary>The clones of one template. A clone is handed out where it lay; its user places it.</summary>
/// <param name="keepPrefabActive">Whether idle clones are parked far out of sight instead of being deactivated.</param>
public sealed class ObjectPool(
    SceneObject prefab, int increaseCount, bool keepPrefabActive, Transform idleParent, int maxCount)
    : ScenePool<SceneObject>(prefab, increaseCount, idleParent, maxCount)
{
    private static readonly Vector2 ParkingPlace = new(0, -1000);

    private readonly bool m_KeepPrefabActive = keepPrefabActive;

    protected override SceneObject ObjectOf(SceneObject clone) => clone;

    protected override SceneObject Create()
    {
        var clone = m_Prefab.Clone(m_IdleParent);
        OnPush(clone);
        return clone;
    }

    protected override void OnPop(SceneObject obj)
    {
        if (!m_KeepPrefabActive)
            obj.SetActive(true);
    }

    protected override void OnPush(SceneObject obj)
    {
        if (!m_KeepPrefabActive)
            obj.SetActive(false);
        obj.Transform.SetParent(m_IdleParent, keepWorld: false);
        if (m_KeepPrefabActive)
            obj.Transform.Position = ParkingPlace;
    }
}
