namespace Pombix.Playtest.HardUse;

/// <summary>What a <see cref="Trial"/> did, where it got to and what went wrong.</summary>
public sealed class Findings
{
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _faults = [];

    public SortedSet<string> Windows { get; } = new(StringComparer.Ordinal);

    /// <summary>Each distinct fault, with the steps that led to it the first time.</summary>
    public IEnumerable<string> Faults => _faults.Select(fault => $"{fault.Key}\n  {fault.Value}");

    public int this[string what]
    {
        get
        {
            lock (_counts)
                return _counts.GetValueOrDefault(what);
        }
    }

    public void Add(Findings other)
    {
        Windows.UnionWith(other.Windows);
        foreach (var (what, count) in other._counts)
            Count(what, count);
        foreach (var (fault, steps) in other._faults)
            _faults.TryAdd(fault, steps);
    }

    public override string ToString() => string.Join('\n',
    [
        string.Join(", ", _counts.Select(count => $"{count.Key} {count.Value}")),
        $"{Windows.Count} windows: {string.Join(", ", Windows)}",
        $"{_faults.Count} faults",
        .. Faults,
    ]);

    /// <summary>Safe on any thread.</summary>
    internal void Count(string what, int count = 1)
    {
        lock (_counts)
            _counts[what] = _counts.GetValueOrDefault(what) + count;
    }

    internal bool AddFault(string fault, string steps) => _faults.TryAdd(fault, steps);
}
