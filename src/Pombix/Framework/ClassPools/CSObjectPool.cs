namespace Game;

/// <summary>A stack of objects for re-use, with an action for each hand-out and each return.</summary>
public sealed class CSObjectPool<T>(Action<T>? onPop, Action<T>? onPush) where T : class, new()
{
    private readonly Stack<T> m_ObjStack = new();
    private readonly Action<T>? m_OnPop = onPop;
    private readonly Action<T>? m_OnPush = onPush;

    public T Pop()
    {
        var obj = m_ObjStack.TryPop(out var idle) ? idle : new T();
        m_OnPop?.Invoke(obj);
        return obj;
    }

    /// <summary>Takes an object back. Only returning the same object twice in a row is noticed.</summary>
    public void Push(T? obj)
    {
        if (obj is null)
            return;

        if (m_ObjStack.TryPeek(out var top) && ReferenceEquals(top, obj))
        {
            VorelDebug.LogError($"CSObjectPool error. Trying to push object that is already in the pool, obj = {obj}");
            return;
        }

        m_OnPush?.Invoke(obj);
        m_ObjStack.Push(obj);
    }
}
