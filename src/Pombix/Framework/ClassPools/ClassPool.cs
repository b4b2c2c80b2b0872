namespace Game.ObjPool.Core;

/// <summary>A pool of plain objects. They come back as their last user left them.</summary>
public sealed class ClassPool<T>(int increaseCount, int maxCount) : LendingPool<T>(increaseCount, maxCount)
    where T : class, new()
{
    public void Clear() => RemoveAll();

    /// <summary>Makes objects and room until the pool holds this many, idle or handed out.</summary>
    public void KeepAhead(int count)
    {
        Alloc(count - Count);
        MakeRoom(count);
    }

    protected override T Create() => new();
}
