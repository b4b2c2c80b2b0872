namespace Tolvi;

/// <summary>One counter per kind of badge. Nothing is saved: whoever owns the state recounts.</summary>
public static class RedPointNotify
{
    private static readonly Dictionary<ERedPointItem, int> RedPointCounter = [];

    public static event Action<ERedPointItem>? OnRedPointChange;

    public static int GetCount(ERedPointItem item) => RedPointCounter.GetValueOrDefault(item);

    /// <summary>Changes a counter by an amount, but never to below 0.</summary>
    public static void AddMark(ERedPointItem item, int count) => SetMark(item, Math.Max(0, GetCount(item) + count));

    public static void ClearMark(ERedPointItem item) => SetMark(item, 0);

    public static void SetMark(ERedPointItem item, int count)
    {
        RedPointCounter[item] = count;
        OnRedPointChange?.Invoke(item);
    }

    public static void Init(ERedPointItem item)
    {
        RedPointCounter.Remove(item);
        OnRedPointChange?.Invoke(item);
    }
}
