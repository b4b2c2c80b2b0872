using Game.ObjPool.Core;

namespace Game;

/// <summary>Holds one unbounded pool of plain objects, made when it is first needed.</summary>
public class ClassPoolManager<T> where T : class, new()
{
    private ClassPool<T>? m_Pool;

    /// <summary>Idle and handed-out objects together.</summary>
    public int Count => m_Pool?.Count ?? 0;

    /// <summary>Makes the pool with that many objects, unless it exists.</summary>
    public void PreInitPool(int initCount)
    {
        if (m_Pool is null)
            CreateNewPool(preInit: true, initCount);
    }

    /// <summary>Makes objects and room until the pool holds this many, idle or handed out.</summary>
    public void KeepAhead(int count) => (m_Pool ?? CreateNewPool(preInit: false, 0)).KeepAhead(count);

    public T TakeOut() => (m_Pool ?? CreateNewPool(preInit: false, 0)).Pop()!;

    public bool PutBack(T? obj) => m_Pool?.Push(obj) ?? false;

    public void Clear() => m_Pool?.Clear();

    public ClassPool<T>? GetPool() => m_Pool;

    public ClassPool<T> CreateNewPool(bool preInit, int preInitCount)
    {
        m_Pool = new ClassPool<T>(increaseCount: 1, maxCount: -1);
        if (preInit)
            m_Pool.Alloc(preInitCount);
        return m_Pool;
    }
}
