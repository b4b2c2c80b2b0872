namespace Pombix.Engine;

/// <summary>Something that the player operates. It keeps the state; how that looks is up to others.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Whether the control is running and neither it nor a canvas group above it is switched off.</summary>
    public bool CanInteract
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable && IsRunning;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = CanInteract;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnDisable() => IsPressed = IsHovered = false;
}
