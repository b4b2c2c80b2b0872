namespace Game.ObjPool.Core;

/// <summary>A pool that knows which of its objects are handed out, and takes only those back.</summary>
public abstract class LendingPool<T>(int increaseCount, int maxCount) where T : class
{
    /// <summary>The idle objects, the one idle longest first.</summary>
    public readonly List<T> m_IdleList = [];

    /// <summary>The objects handed out, in that order.</summary>
    public readonly List<T> m_UsingList = [];

    private readonly int m_IncreaseCount = Math.Max(increaseCount, 0);
    private Predicate<T>? m_IsGone;

    // 0 means no limit.
    private readonly int m_MaxCount = Math.Max(maxCount, 0);

    /// <summary>Idle and handed-out objects together.</summary>
    public int Count => m_IdleList.Count + m_UsingList.Count;

    /// <summary>Makes idle objects, as many as the limit allows.</summary>
    public void Alloc(int allocCount)
    {
        if (m_MaxCount > 0)
            allocCount = Math.Min(allocCount, m_MaxCount - Count);
        for (var i = 0; i < allocCount; i++)
            m_IdleList.Add(Create());
    }

    /// <summary>Hands out the object idle longest; null when there is none and the pool cannot grow.</summary>
    public T? Pop()
    {
        if (m_IdleList.Count == 0)
        {
            // A clone that died with its window would keep that window's whole tree in memory.
            m_UsingList.RemoveAll(IsGone);
            Grow(m_IncreaseCount);
        }

        if (m_IdleList is not [var obj, ..])
            return null;

        m_IdleList.RemoveAt(0);
        m_UsingList.Add(obj);
        OnPop(obj);
        return obj;
    }

    /// <summary>Takes an object back; false for one that is not handed out by this pool.</summary>
    public bool Push(T? obj)
    {
        // By identity: two records with equal contents are still two objects.
        var index = m_UsingList.Count - 1;
        while (index >= 0 && !ReferenceEquals(m_UsingList[index], obj))
            index--;
        if (index < 0 || !Exists(obj!))
            return false;

        m_UsingList.RemoveAt(index);
        OnPush(obj!);
        m_IdleList.Add(obj!);
        return true;
    }

    /// <summary>Takes everything back, the last object handed out first.</summary>
    public void PushAll(Action<T>? onBeforePush = null)
    {
        foreach (var obj in Enumerable.Reverse(m_UsingList).Where(Exists))
        {
            onBeforePush?.Invoke(obj);
            Push(obj);
        }
    }

    private Predicate<T> IsGone => m_IsGone ??= lent => !Exists(lent);

    /// <summary>Makes room for this many objects, idle or handed out, so that the pool's lists do not grow in play.
    /// </summary>
    protected void MakeRoom(int count)
    {
        m_IdleList.EnsureCapacity(count);
        m_UsingList.EnsureCapacity(count);
        _ = IsGone;
    }

    protected abstract T Create();

    /// <summary>Makes idle objects for a pool that has none left to hand out.</summary>
    protected virtual void Grow(int count) => Alloc(count);

    /// <summary>False for an object that its user destroyed, which must never be handed out again.</summary>
    protected virtual bool Exists(T obj) => true;

    protected virtual void OnPop(T obj) { }

    protected virtual void OnPush(T obj) { }

    /// <summary>Empties the pool and gives every object that it had.</summary>
    protected T[] RemoveAll()
    {
        T[] all = [.. m_IdleList, .. m_UsingList];
        m_IdleList.Clear();
        m_UsingList.Clear();
        return all;
    }
}
