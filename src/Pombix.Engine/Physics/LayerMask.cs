namespace Pombix.Engine;

/// <summary>A set of the 32 layers that scene objects can be on.</summary>
public readonly record struct LayerMask(int Bits)
{
    /// <summary>The lowest layer in the set, or -1 when it is empty.</summary>
    public int LowestLayer => Bits == 0 ? -1 : BitOperations.TrailingZeroCount(Bits);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
