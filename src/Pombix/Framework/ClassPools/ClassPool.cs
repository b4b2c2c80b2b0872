namespace Game.ObjPool.Core;

/// <summary>A pool of plain objects. They come back as their last user left them.</summary>
public sealed class ClassPool<T>(int increaseCount, int maxCount) : LendingPool<T>(increaseCount, maxCount)
    where T : class, new()
{
    public void Clear() => RemoveAll();

    protected override T Create() => new();
}
