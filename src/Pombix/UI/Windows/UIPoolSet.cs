namespace Game.UI;

/// <summary>The object pools that one window keeps for itself, one to a template.</summary>
public sealed class UIPoolSet
{
    private readonly Dictionary<Component, object> _pools = [];

    /// <summary>The pool of this template, made under <paramref name="parent"/> on first use.</summary>
    public GObjPool_WithPopList<T> Of<T>(T template, Transform parent) where T : Component
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new GObjPool_WithPopList<T>(parent, template, 0);
        return (GObjPool_WithPopList<T>)pool;
    }
}
