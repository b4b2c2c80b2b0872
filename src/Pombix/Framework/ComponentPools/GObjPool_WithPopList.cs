namespace Game;

/// <summary>A pool that remembers what it handed out, so that its owner can walk it all or take it all back.</summary>
public class GObjPool_WithPopList<T>(Transform _parent, T _spawnObj, int num) : GObjPool<T>(_parent, _spawnObj, num)
    where T : Component
{
    private readonly List<T> poplist = [];

    /// <param name="isRecycleSpawnObj">
    /// Whether the template itself, a cell placed in a window's layout, is set up and, if active, handed out first.
    /// </param>
    public GObjPool_WithPopList(Transform _parent, T _spawnObj, bool isRecycleSpawnObj, int num)
        : this(_parent, _spawnObj, num)
    {
        if (!isRecycleSpawnObj)
            return;

        (_spawnObj as IObjInit)?.Init();
        if (_spawnObj.SceneObject.Active)
            RecycleObj(_spawnObj);
    }

    public override T GetObj()
    {
        var obj = base.GetObj();
        poplist.Add(obj);
        return obj;
    }

    /// <summary>Hands out an object as the last of its siblings, which puts it at the end of their layout.</summary>
    public T GetLast()
    {
        var obj = GetObj();
        obj.Transform.BringToFront();
        return obj;
    }

    /// <summary>Takes everything back, last first, so that the objects go out again in the same order.</summary>
    public void RecycleOutlist()
    {
        // Each return takes its object off the list, from the end, where the loop is.
        for (var i = poplist.Count - 1; i >= 0; i--)
            RecycleObj(poplist[i]);
        poplist.Clear();
    }

    /// <summary>The objects handed out, in that order. This is the pool's own, live list: only read it.</summary>
    public List<T> GetOutlist() => poplist;

    private protected override void MakeRoom(int count) => poplist.EnsureCapacity(count);

    // The first that is the object, as the list's own search would find, without the comparer that it makes.
    private protected override void Forget(T obj)
    {
        for (var i = 0; i < poplist.Count; i++)
        {
            if (ReferenceEquals(poplist[i], obj))
            {
                poplist.RemoveAt(i);
                return;
            }
        }
    }

    private protected override void ForgetAll() => poplist.Clear();
}
