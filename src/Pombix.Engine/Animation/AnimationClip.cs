namespace Pombix.Engine;

/// <summary>A keyframe animation of named objects, which any number of animators can share.</summary>
/// <remarks>
/// A part is the name of an object at any depth under the animator, or <see cref="Self"/>. Keys are
/// <c>(seconds, value)</c>, joined smoothly, or <c>(seconds, value, ease)</c>.
/// <code>
/// new AnimationClip("wave", seconds: 1)
///     .Rotate("arm", (0, 0), (0.5f, 40), (1, 0))
///     .Scale("heart", (0.2f, 0), (0.6f, 1, Ease.OutBack));
/// </code>
/// </remarks>
public sealed class AnimationClip
{
    /// <summary>The part that is the animator's own object.</summary>
    public const string Self = "";

    private readonly List<ClipEvent> _events = [];

    public AnimationClip(string name, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Seconds) = (name, seconds);
    }

    /// <summary>The name of the state that plays this clip.</summary>
    public string Name { get; }

    public float Seconds { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    internal List<(string Part, AnimatedProperty Property, Curve Curve)> Tracks { get; } = [];

    /// <summary>Shifts a part sideways from where it stood before it was first animated.</summary>
    public AnimationClip MoveX(string part, params ReadOnlySpan<CurveKey> keys) =>
        Add(part, AnimatedProperty.OffsetX, keys);

    /// <summary>Shifts a part upwards from where it stood before it was first animated.</summary>
    public AnimationClip MoveY(string part, params ReadOnlySpan<CurveKey> keys) =>
        Add(part, AnimatedProperty.OffsetY, keys);

    public AnimationClip Scale(string part, params ReadOnlySpan<CurveKey> keys) =>
        ScaleX(part, keys).ScaleY(part, keys);

    public AnimationClip ScaleX(string part, params ReadOnlySpan<CurveKey> keys) =>
        Add(part, AnimatedProperty.ScaleX, keys);

    public AnimationClip ScaleY(string part, params ReadOnlySpan<CurveKey> keys) =>
        Add(part, AnimatedProperty.ScaleY, keys);

    /// <summary>Sets a part's local angle, in degrees anticlockwise.</summary>
    public AnimationClip Rotate(string part, params ReadOnlySpan<CurveKey> keys) =>
        Add(part, AnimatedProperty.Rotation, keys);

    /// <summary>Sets the alpha of a part and all under it, through a canvas group that is added if need be.</summary>
    public AnimationClip Fade(string part, params ReadOnlySpan<CurveKey> keys) =>
        Add(part, AnimatedProperty.Alpha, keys);

    /// <summary>Keeps a part inactive until a time, and active from then on.</summary>
    public AnimationClip Show(string part, float from) => Add(part, AnimatedProperty.Active, [(from, 0), (from, 1)]);

    public AnimationClip AddEvent(string name, float time)
    {
        time = Math.Clamp(time, 0, Seconds);
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, new(name, time));
        return this;
    }

    private AnimationClip Add(string part, AnimatedProperty property, ReadOnlySpan<CurveKey> keys)
    {
        Tracks.Add((part, property, Curve.Smooth(keys)));
        return this;
    }
}
