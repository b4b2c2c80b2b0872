/*
 * Carries loosely typed data from a sender to a receiver: one tag, one payload, and two separate
 * dictionaries for named values and named actions. Each dictionary is made at its first store, so
 * a bag that uses only the tag and payload allocates neither.
 */
namespace Game;

/// <summary>A bag of values and actions by name. An empty key reads as nothing and stores nothing.</summary>
public class BaseContextData : IEnumerable<KeyValuePair<string, object?>>
{
    private Dictionary<string, object?>? m_DicDatas;
    private Dictionary<string, Action>? m_DicActions;

    public BaseContextData(
        string? dataName = null, object? data = null, IReadOnlyDictionary<string, object?>? dataDic = null)
    {
        name = dataName;
        this.data = data;
        foreach (var (key, value) in dataDic?.AsEnumerable() ?? [])
            this[key] = value;
    }

    /// <summary>A tag of the sender's choice.</summary>
    public string? name { get; set; }

    /// <summary>The payload, where one is enough.</summary>
    public object? data { get; set; }

    public object? this[string? key]
    {
        // A null key is looked up as "", which the setter never stores. Null also comes back for a
        // stored null; ContainsKey tells the two apart.
        get => m_DicDatas?.GetValueOrDefault(key ?? "");
        set
        {
            if (!string.IsNullOrEmpty(key))
                (m_DicDatas ??= [])[key] = value;
        }
    }

    /// <summary>
    /// Overwrites an existing key instead of throwing, also when called through a collection
    /// initializer.
    /// </summary>
    public void Add(string? key, object? value) => this[key] = value;

    public void Remove(string? key) => m_DicDatas?.Remove(key ?? "");

    public bool ContainsKey(string? key) => m_DicDatas?.ContainsKey(key ?? "") ?? false;

    public void AddAction(string? key, Action? action)
    {
        // A null action is dropped, leaving any earlier one under the key.
        if (action is not null && !string.IsNullOrEmpty(key))
            (m_DicActions ??= [])[key] = action;
    }

    public void RemoveAction(string? key) => m_DicActions?.Remove(key ?? "");

    public bool ContainsActionKey(string? key) => GetAction(key) is not null;

    public Action? GetAction(string? key) => m_DicActions?.GetValueOrDefault(key ?? "");

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => (m_DicDatas ?? []).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
