namespace Pombix.Engine;

/// <summary>A control that each click turns on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Checkmark?.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Checkmark
    {
        get;
        set => (field = value)?.SetActive(IsOn);
    }

    /// <summary>Hears every change, the player's and the code's.</summary>
    public Action<bool>? ValueChanged { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (CanInteract)
            IsOn = !IsOn;
    }
}
