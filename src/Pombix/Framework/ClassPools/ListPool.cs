namespace Game;

/// <summary>Lends empty lists for short use on the main thread.</summary>
public static class ListPool<T>
{
    private static readonly CSObjectPool<List<T>> m_Pools = new(onPop: null, onPush: list => list.Clear());

    public static List<T> Pop() => m_Pools.Pop();

    public static void Push(List<T>? list) => m_Pools.Push(list);
}
