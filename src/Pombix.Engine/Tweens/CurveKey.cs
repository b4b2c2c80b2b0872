namespace Pombix.Engine;

/// <summary>A point of a <see cref="Curve"/>, written <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
/// <param name="Ease">Shapes the stretch that leads up to this key; without one, the curve chooses.</param>
public readonly record struct CurveKey(float Time, float Value, Ease? Ease = null)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator CurveKey((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
