namespace Pombix.Engine;

/// <summary>A value by time that runs through keys and stays level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;
    private readonly Ease _defaultEase;

    /// <summary>Straight lines between the keys: <c>new Curve((0, 0), (0.2f, 1), (1, 0, Ease.InQuad))</c>.</summary>
    public Curve(params ReadOnlySpan<CurveKey> keys)
        : this(Ease.Linear, keys)
    {
    }

    private Curve(Ease defaultEase, ReadOnlySpan<CurveKey> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("The keys of a curve must be in order of time.", nameof(keys));
        }

        _keys = keys.ToArray();
        _defaultEase = defaultEase;
    }

    /// <summary>A curve that leaves and reaches each key gently, unless the key names an ease.</summary>
    public static Curve Smooth(params ReadOnlySpan<CurveKey> keys) => new(Ease.InOutSine, keys);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0)
            return _keys[0].Value;
        if (next == _keys.Length)
            return _keys[^1].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var progress = (to.Ease ?? _defaultEase).Apply((time - from.Time) / (to.Time - from.Time));
        return float.Lerp(from.Value, to.Value, progress);
    }
}
