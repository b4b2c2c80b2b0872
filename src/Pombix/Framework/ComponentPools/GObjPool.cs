namespace Game;

/// <summary>A pool of one kind of scene object that lives in its owner. The last one returned goes out first.</summary>
public class GObjPool<T> where T : Component
{
    private readonly Stack<T> pool = new();

    // Clones made ahead. They are handed out only where the pool would make one, and are set up then and put last
    // among their siblings, where a new clone goes, so that a pool filled ahead hands out what one that grows would.
    private readonly Stack<T> kept = new();
    private int made;
    private readonly Transform parent;
    private readonly T prototype;

    /// <summary>Takes a private copy of the template and makes <paramref name="num"/> idle clones.</summary>
    public GObjPool(Transform _parent, T _spawnObj, int num)
    {
        parent = _parent;
        prototype = _spawnObj.Clone(parent);
        prototype.SceneObject.Name += "prototype";
        Produce(num);
        prototype.SceneObject.SetActive(false);
    }

    /// <summary>Hands out an active object, which is a new clone if none is idle.</summary>
    public virtual T GetObj()
    {
        var obj = pool.TryPop(out var idle) ? idle : kept.TryPop(out var ahead) ? Bring(ahead) : Spawn();
        obj.SceneObject.SetActive(true);
        Expand_Get(obj);
        return obj;
    }

    /// <summary>Takes an object back, or in. The prototype and objects that are idle already are ignored.</summary>
    public void RecycleObj(T obj)
    {
        if (obj == prototype || obj.IsDestroyed || IsIdle(obj))
            return;

        if (obj.Transform.Parent != parent)
            obj.Transform.SetParent(parent, keepWorld: true);
        obj.SceneObject.SetActive(false);
        Expand_RecycleObj(obj);
        Forget(obj);
        pool.Push(obj);
    }

    // By reference, as objects are equal: a collection's own search makes a comparer for each kind at its first use.
    private bool IsIdle(T obj)
    {
        foreach (var idle in pool)
        {
            if (ReferenceEquals(idle, obj))
                return true;
        }

        return false;
    }

    /// <summary>What <see cref="GetObj"/> would hand out next without making a clone, if anything.</summary>
    public T? Spare => pool.TryPeek(out var idle) ? idle : kept.TryPeek(out var ahead) ? ahead : null;

    /// <summary>Walks the idle objects, the next to go out first.</summary>
    public Stack<T>.Enumerator GetIdle() => pool.GetEnumerator();

    /// <summary>Walks the clones made ahead that the pool has not handed out yet.</summary>
    public Stack<T>.Enumerator GetKept() => kept.GetEnumerator();

    public T? GetPrototype()
    {
        if (!prototype.IsDestroyed)
            return prototype;

        VorelDebug.LogWarning("无法获得原型，对象池初始化否？");
        return null;
    }

    /// <summary>Makes more idle objects.</summary>
    public void Produce(int num)
    {
        for (var i = 0; i < num; i++)
        {
            var obj = Spawn();
            obj.SceneObject.SetActive(false);
            pool.Push(obj);
        }
    }

    /// <summary>Makes clones ahead, inactive, until the pool has made this many, and tells those that build what they
    /// need ahead (<see cref="IMadeAhead"/>).</summary>
    public void KeepAhead(int count)
    {
        while (made + kept.Count < count)
        {
            var obj = prototype.Clone(parent);
            obj.SceneObject.SetActive(false);
            (obj as IMadeAhead)?.OnMadeAhead();
            kept.Push(obj);
        }

        pool.EnsureCapacity(count);
        MakeRoom(count);
    }

    /// <summary>Forgets all objects and destroys the parent's children, except the first and the prototype.</summary>
    public void CleanPool()
    {
        if (parent.Children.Count < 2)
            return;

        pool.Clear();
        kept.Clear();
        made = 0;
        ForgetAll();
        foreach (var child in parent.Children.Skip(1).Where(child => child != prototype.Transform).ToArray())
            child.SceneObject.Destroy();
    }

    /// <summary>Runs on every hand-out.</summary>
    protected virtual void Expand_Get(T v) { }

    /// <summary>Runs on every return.</summary>
    protected virtual void Expand_RecycleObj(T v) { }

    /// <summary>Makes room in what remembers the objects for this many of them.</summary>
    private protected virtual void MakeRoom(int count) { }

    private protected virtual void Forget(T obj) { }

    private protected virtual void ForgetAll() { }

    private T Spawn()
    {
        made++;
        var obj = prototype.Clone(parent);
        (obj as IObjInit)?.Init();
        return obj;
    }

    private T Bring(T obj)
    {
        made++;
        obj.Transform.BringToFront();
        (obj as IObjInit)?.Init();
        return obj;
    }
}
