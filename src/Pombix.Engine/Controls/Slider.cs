namespace Pombix.Engine;

/// <summary>A value from 0 at the left of its rectangle to 1 at the right, set by pressing or dragging.</summary>
public sealed class Slider : Control, IDragHandler, ILayoutController
{
    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field == value)
                return;

            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>A rectangle stretched over its parent, whose right edge follows the value.</summary>
    public Transform? Fill { get; set; }

    /// <summary>A rectangle that travels across its parent.</summary>
    public Transform? Handle { get; set; }

    /// <summary>Hears every change, the player's and the code's.</summary>
    public Action<float>? ValueChanged { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        pointer.UsesDragThreshold = false;
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Transform;
        if (CanInteract)
            Value = (track.ScreenToLocal(pointer.Position).X - track.Rect.Min.X) / track.Width;
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public void ApplyLayout()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
