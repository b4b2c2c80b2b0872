namespace Pombix.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    /// <summary>The listeners: combine to add one, assign to replace them all.</summary>
    public Action? Clicked { get; set; }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (CanInteract)
            Clicked?.Invoke();
    }
}
