namespace Utility;

/// <summary>Tells the size of the screen, and draws numbers without repeating one.</summary>
public sealed class UnityUtility : UnitySingleton<UnityUtility>
{
    private int[] _values = [];
    private int _undrawn;

    /// <summary>The size of the interface's root canvas, which is the same in any window.</summary>
    public Vector2 GetScreenRealSize() => UIManager.Instance.Root.Transform.Size;

    /// <summary>Starts a round over <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public void InitRandomList(int min, int max)
    {
        _values = [.. Enumerable.Range(min, Math.Max(0, max - min + 1))];
        _undrawn = _values.Length;
    }

    /// <summary>A number not drawn yet in this round. A new round starts when all have been.</summary>
    public int RandomNoRepeat()
    {
        if (_values.Length == 0)
            throw new InvalidOperationException($"There is nothing to draw from; call {nameof(InitRandomList)}.");
        if (_undrawn == 0)
            _undrawn = _values.Length;

        // The drawn value moves behind the undrawn part, where the next round finds it again.
        var slot = Rng.Range(0, _undrawn--);
        (_values[slot], _values[_undrawn]) = (_values[_undrawn], _values[slot]);
        return _values[_undrawn];
    }

    protected override void OnInit() { }
}
