namespace Pombix.Engine;

/// <summary>Fades a subtree, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below catch the pointer at all.</summary>
    public bool TakesPointer { get; set; } = true;
}
