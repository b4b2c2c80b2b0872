namespace Pombix.Engine;

/// <summary>A value that each particle draws for itself, written <c>(from, to)</c>, or one number for all.</summary>
public readonly record struct Spread(float From, float To)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float From, float To) range) => new(range.From, range.To);

    internal float Draw() => Rng.Range(From, To);
}
