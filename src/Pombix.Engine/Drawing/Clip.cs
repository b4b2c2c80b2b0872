namespace Pombix.Engine;

/// <summary>Confines its subtree, for the eye and for the pointer, to its object's rectangle.</summary>
public sealed class Clip : Component
{
    public float CornerRadius { get; set; }
}
