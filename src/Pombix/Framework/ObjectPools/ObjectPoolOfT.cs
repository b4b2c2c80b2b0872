/*
 * Makes clones of a template, hands them out as components and resets them on return. Clones
 * change state only through the overrides here, which tell the component and switch its scene
 * object on or off.
 */
namespace Game.ObjPool.Core;

/// <summary>The clones of one template, handed out by their <see cref="IPoolObject"/> component.</summary>
public sealed class ObjectPool<T>(SceneObject prefab, int increaseCount, Transform idleParent, int maxCount)
    : ScenePool<T>(prefab, increaseCount, idleParent, maxCount) where T : class, IPoolObject
{
    protected override SceneObject ObjectOf(T clone) => clone.AttachedGameObject;

    protected override T Create()
    {
        var clone = m_Prefab.Clone(m_IdleParent);
        clone.SetActive(false);
        if (clone.Get<T>() is { } component)
            return component;

        // The clone already hangs under the idle parent and would stay there after the exception.
        clone.DestroyNow();
        var name = typeof(T).Name;
        throw new InvalidOperationException($"ObjectPool<{name}> : Alloc() : T is null! T = {name}");
    }

    protected override void OnPop(T obj)
    {
        // The component hears of its spawn while its object is still inactive.
        obj.OnSpawn();
        obj.AttachedGameObject.SetActive(true);
    }

    protected override void OnPush(T obj)
    {
        obj.OnUnspawn();
        obj.AttachedGameObject.SetActive(false);

        var transform = obj.AttachedGameObject.Transform;
        transform.Position = Vector2.Zero;
        transform.Rotation = 0;
        // Undoes any scaling by the user, going back to the template's own scale instead of 1.
        transform.LocalScale = m_Prefab.Transform.LocalScale;
        transform.SetParent(m_IdleParent, keepWorld: false);
    }
}
