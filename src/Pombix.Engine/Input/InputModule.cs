/*
 * Turns the queue's pointer state into one reused event, finds what lies under it, and sends hover
 * first, then the wheel, then a press, drag or release. Press picks the objects that are to hear
 * the drag, the release and the click, and moving off them does not change the picks. Release
 * checks the click against them and then clears the drag state. Subclasses can override
 * ProcessDrag and reuse BeginDrag and SendDrag.
 */
namespace Pombix.Engine;

/// <summary>Turns the frame's input into pointer events. A scene needs one for its controls to work.</summary>
public class InputModule : Component
{
    private SceneObject? _hoverHandler;
    private SceneObject? _clickHandler;

    /// <summary>How far a press has to move to become a drag, in canvas units.</summary>
    public float DragThreshold { get; set; } = 20;

    protected PointerEvent Current { get; } = new();

    protected override void OnEnable() => Runtime.Current.Input.Module = this;

    protected override void OnDisable() => Runtime.Current.Input.Module = null;

    /// <summary>Runs in each frame in which the pointer is held.</summary>
    protected virtual void ProcessDrag(PointerEvent pointer)
    {
        if (pointer.Delta == Vector2.Zero || pointer.DragTarget is null)
            return;

        if (!pointer.IsDragging)
        {
            // Measured from the press point, not frame to frame, so slow movement adds up: with a
            // threshold of 20, moving 12 across and 16 down makes exactly 20 and begins the drag.
            if (pointer.UsesDragThreshold && Vector2.Distance(pointer.PressPosition, pointer.Position) < DragThreshold)
                return;
            BeginDrag(pointer);
        }

        // A drag heard by another object, such as a list around a button, takes the press away:
        // the button gets its release now and no click later. If both are one object, it keeps the
        // press and the chance of a click.
        if (pointer.Pressed != pointer.DragTarget)
        {
            SendRelease(pointer);
            pointer.CanClick = false;
        }

        SendDrag(pointer);
    }

    protected static void BeginDrag(PointerEvent pointer)
    {
        Pointer.Send<IDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnBeginDrag(e));
        pointer.IsDragging = true;
    }

    protected static void SendDrag(PointerEvent pointer) =>
        Pointer.Send<IDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnDrag(e));

    internal void Process()
    {
        var input = Runtime.Current.Input;
        var pointer = Current;
        pointer.Delta = input.Position - pointer.Position;
        pointer.Position = input.Position;
        pointer.Wheel = input.Wheel;
        // A resting pointer with no touch and no wheel skips the pick, so the hover stays as last
        // found.
        if (pointer.Delta == Vector2.Zero && pointer.Wheel == 0 && input.Touches.IsEmpty)
            return;

        Hover(pointer);
        if (pointer.Wheel != 0)
        {
            var target = Pointer.FindHandler<IWheelHandler>(pointer.Hovered);
            Pointer.Send<IWheelHandler>(target, pointer, static (handler, e) => handler.OnWheel(e));
        }

        switch (input.Touches)
        {
            case [{ Phase: TouchPhase.Began }]:
                Press(pointer);
                break;
            case [{ Phase: TouchPhase.Ended }]:
                Release(pointer);
                break;
            case [_]:
                Log.Guard(this, static self => self.ProcessDrag(self.Current));
                break;
        }
    }

    private static void SendRelease(PointerEvent pointer)
    {
        Pointer.Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        pointer.Pressed = pointer.PressedGraphic = null;
    }

    private void Hover(PointerEvent pointer)
    {
        pointer.Hovered = Pointer.Pick(pointer.Position);
        var handler = Pointer.FindHandler<IHoverHandler>(pointer.Hovered);
        // Compares handlers, not graphics, so moving between two children of one handler sends no
        // exit or enter.
        if (handler == _hoverHandler)
            return;

        Pointer.Send<IHoverHandler>(_hoverHandler, pointer, static (item, e) => item.OnPointerExit(e));
        _hoverHandler = handler;
        Pointer.Send<IHoverHandler>(_hoverHandler, pointer, static (item, e) => item.OnPointerEnter(e));
    }

    private void Press(PointerEvent pointer)
    {
        (pointer.PressPosition, pointer.Delta) = (pointer.Position, Vector2.Zero);
        (pointer.CanClick, pointer.IsDragging, pointer.UsesDragThreshold) = (true, false, true);
        _clickHandler = Pointer.FindHandler<IClickHandler>(pointer.Hovered);
        pointer.PressedGraphic = pointer.Hovered;
        pointer.Pressed = Pointer.FindHandler<IPressHandler>(pointer.Hovered) ?? _clickHandler;
        pointer.DragTarget = Pointer.FindHandler<IDragHandler>(pointer.Hovered);
        // Sent last, so a handler sees the event filled in and can change it, for instance by
        // clearing UsesDragThreshold.
        Pointer.Send<IPressHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private void Release(PointerEvent pointer)
    {
        // Releasing over another child of the same click handler still counts. This is settled
        // before OnPointerUp runs, so clearing CanClick there comes too late.
        var isClick = pointer.CanClick && _clickHandler == Pointer.FindHandler<IClickHandler>(pointer.Hovered);
        SendRelease(pointer);
        if (isClick)
            Pointer.Send<IClickHandler>(_clickHandler, pointer, static (handler, e) => handler.OnPointerClick(e));
        if (pointer.IsDragging)
            Pointer.Send<IDragHandler>(pointer.DragTarget, pointer, static (handler, e) => handler.OnEndDrag(e));
        (pointer.CanClick, pointer.IsDragging, pointer.DragTarget) = (false, false, null);
    }
}
