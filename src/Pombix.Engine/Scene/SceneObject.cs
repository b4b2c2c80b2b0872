namespace Pombix.Engine;

/// <summary>
/// A named node of the scene tree that holds components. One made with <c>new</c> is outside the scene, and none of its
/// hooks run until it gets a parent in the scene or <see cref="Spawn"/> is called; that is how templates build whole
/// trees before anything wakes.
/// </summary>
public sealed class SceneObject : IDestroyable
{
    private static int _lastId;

    // Hooks can settle other trees while one is settled, so each settling borrows a list of its own.
    [ThreadStatic]
    private static Stack<List<SceneObject>>? _settledLists;

    private readonly List<Component> _components = [];

    public SceneObject(string name = "")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public int Id { get; } = Interlocked.Increment(ref _lastId);
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; physics masks select by it.</summary>
    public int Layer { get; set; }

    /// <summary>Whether the object is left out of <see cref="Scene.Roots"/>.</summary>
    public bool Unlisted { get; set; }

    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own flag.</summary>
    public bool Active
    {
        get;
        private set
        {
            if (field != value)
                SceneShape.Change();
            field = value;
        }
    } = true;

    /// <summary>Whether the object is in the scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The function that built this tree, and builds its clones.</summary>
    internal Func<SceneObject>? Recipe { get; set; }

    internal List<Component> Components => _components;
    internal bool IsSceneRoot { get; set; }

    /// <summary>Makes an empty object in the scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => new SceneObject(name).Spawn(parent);

    /// <summary>Puts the object into the scene, under a parent or as a root, keeping its local placement.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        Transform.SetParent(parent, keepWorld: false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (active == Active)
            return;

        Active = active;
        RefreshActive();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component whose fields may already be set.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.SceneObject = this;
        _components.Add(component);
        SceneShape.Change();
        if (component is ILayoutController)
            Transform.CountLayoutControllers(1);
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The component of this type, which the object's template is known to have given it.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Get<T>() ?? GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.GetAllInChildren(includeInactive, results);
        }

        return results;
    }

    /// <summary>Spawns a fresh build of this object's template, with this name, active flag and placement.</summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var clone = Template.Of(Recipe ?? throw new InvalidOperationException($"'{Name}' was not made by a template."));
        clone.Name = Name;
        clone.Active = Active;
        clone.Transform.CopyPlacement(Transform);
        return clone.Spawn(parent);
    }

    /// <summary>Destroys the object and all below it when this frame ends.</summary>
    public void Destroy() => Runtime.Current.Scene.Doom(this);

    public override string ToString() => Name;

    internal void Forget(Component component)
    {
        if (!_components.Remove(component))
            return;
        SceneShape.Change();
        if (component is ILayoutController)
            Transform.CountLayoutControllers(-1);
    }

    /// <summary>Flags are settled for the whole tree first, so that every hook sees the new state.</summary>
    internal void RefreshActive()
    {
        var lists = _settledLists ??= new();
        var settled = lists.TryPop(out var list) ? list : [];
        SettleFlags(settled);

        // By the list, not the tree: a hook may take a descendant elsewhere, as into a pool, before its turn, and it
        // would keep a flag that its components never heard of.
        foreach (var item in settled)
            item.RefreshComponents();
        settled.Clear();
        lists.Push(settled);
    }

    /// <summary>Destroys the object and all below it inside this call.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        Die();
        Transform.Unlink();
    }

    private void SettleFlags(List<SceneObject> settled)
    {
        var active = Active && !IsDestroyed && (Transform.Parent?.SceneObject.IsActiveInScene ?? IsSceneRoot);
        if (active == IsActiveInScene)
            return;

        IsActiveInScene = active;
        settled.Add(this);
        foreach (var child in Transform.ChildList)
            child.SceneObject.SettleFlags(settled);
    }

    private void RefreshComponents()
    {
        // Hooks may add, remove and reorder components.
        using var components = new Snapshot<Component>(_components);
        foreach (var component in components.Items)
            component.Refresh();
    }

    private void Die()
    {
        foreach (var component in _components.ToArray())
            component.Die();
        foreach (var child in Transform.ChildList.ToArray())
        {
            // An earlier child's hook may have taken this one to safety, as into a pool.
            if (child.Parent == Transform)
                child.SceneObject.Die();
        }

        IsDestroyed = true;
    }
}
