namespace Pombix.Engine;

/// <summary>Something that the player operates. It keeps the state; how that looks is up to others.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    public bool CanInteract => Interactable && IsRunning;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = CanInteract;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnDisable() => IsPressed = IsHovered = false;
}
