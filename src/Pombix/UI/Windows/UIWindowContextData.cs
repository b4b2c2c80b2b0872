namespace Game.UI;

/// <summary>What an opener hands to a window's show or hide hooks. Empty keys are ignored.</summary>
public sealed class UIWindowContextData : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> m_DicDatas = [];
    private readonly Dictionary<string, Action> m_DicActions = [];

    public UIWindowContextData(
        string? dataName = null, object? data = null, IReadOnlyDictionary<string, object?>? dataDic = null)
    {
        name = dataName;
        this.data = data;
        foreach (var (key, value) in dataDic ?? Enumerable.Empty<KeyValuePair<string, object?>>())
            Add(key, value);
    }

    public string? name { get; set; }
    public object? data { get; set; }

    public object? this[string? key]
    {
        get => m_DicDatas.GetValueOrDefault(key ?? "");
        set => Add(key, value);
    }

    public void Add(string? key, object? value)
    {
        if (!string.IsNullOrEmpty(key))
            m_DicDatas[key] = value;
    }

    public void Remove(string? key) => m_DicDatas.Remove(key ?? "");

    public bool ContainsKey(string? key) => m_DicDatas.ContainsKey(key ?? "");

    public void AddAction(string? key, Action? action)
    {
        if (!string.IsNullOrEmpty(key) && action is not null)
            m_DicActions[key] = action;
    }

    public void RemoveAction(string? key) => m_DicActions.Remove(key ?? "");

    public bool ContainsActionKey(string? key) => m_DicActions.ContainsKey(key ?? "");

    public Action? GetAction(string? key) => m_DicActions.GetValueOrDefault(key ?? "");

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => m_DicDatas.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
