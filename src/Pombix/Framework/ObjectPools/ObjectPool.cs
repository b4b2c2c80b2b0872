namespace Game.ObjPool.Core;

/// <summary>The clones of one template. A clone is handed out where it lay; its user places it.</summary>
/// <param name="keepPrefabActive">Whether idle clones are parked far out of sight instead of being deactivated.</param>
public sealed class ObjectPool(
    SceneObject prefab, int increaseCount, bool keepPrefabActive, Transform idleParent, int maxCount)
    : ScenePool<SceneObject>(prefab, increaseCount, idleParent, maxCount)
{
    private static readonly Vector2 ParkingPlace = new(0, -1000);

    private readonly bool m_KeepPrefabActive = keepPrefabActive;

    // Clones made ahead, out of the scene. They come in only where the pool would make a clone, and only then do their
    // components start, in the order and with the random draws that a clone made then would have.
    private readonly Stack<SceneObject> m_Kept = [];
    private SceneObject? m_KeptHolder;

    /// <summary>Clones made, idle, handed out and kept ahead.</summary>
    public int MadeCount => Count + m_Kept.Count;

    /// <summary>Makes clones ahead until the pool has made this many, without starting any of them.</summary>
    public void KeepAhead(int count)
    {
        if (MadeCount >= count)
            return;

        if (m_KeptHolder is null)
        {
            m_KeptHolder = SceneObject.Create("kept", m_IdleParent);
            m_KeptHolder.SetActive(false);
        }

        while (MadeCount < count)
        {
            var clone = m_Prefab.Clone(m_KeptHolder.Transform);
            clone.Get<IMadeAhead>()?.OnMadeAhead();
            m_Kept.Push(clone);
        }

        // They all may come in, and lie idle together under the idle parent, beside the holder.
        MakeRoom(count);
        m_IdleParent.MakeRoomForChildren(count + 1);
    }

    /// <summary>Destroys the clones kept ahead.</summary>
    public void ClearKept()
    {
        while (m_Kept.TryPop(out var clone))
            clone.DestroyNow();
    }

    protected override SceneObject ObjectOf(SceneObject clone) => clone;

    protected override SceneObject Create()
    {
        var clone = m_Prefab.Clone(m_IdleParent);
        OnPush(clone);
        return clone;
    }

    protected override void Grow(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!m_Kept.TryPop(out var clone))
            {
                Alloc(count - i);
                return;
            }

            // Into the scene under the idle clones, as a clone is made there.
            clone.Transform.SetParent(m_IdleParent, keepWorld: false);
            OnPush(clone);
            m_IdleList.Add(clone);
        }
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
