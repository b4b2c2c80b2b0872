namespace Game;

/// <summary>The game's input module: a control that a drag starts on loses its click, but stays pressed.</summary>
public sealed class MyInputModule : InputModule
{
    public static MyInputModule? instance;

    public static bool ShouldStartDrag(Vector2 pressPos, Vector2 currentPos, float threshold, bool useDragThreshold) =>
        !useDragThreshold || Vector2.DistanceSquared(pressPos, currentPos) >= threshold * threshold;

    /// <summary>The object under touch number <paramref name="i"/>; null when fewer touches are down.</summary>
    public SceneObject? GetCurrenObj(int i) =>
        i >= 0 && i < Input.Touches.Length ? Pointer.Pick(Input.Touches[i].Position) : null;

    protected override void OnCreate() => instance = this;

    protected override void ProcessDrag(PointerEvent pointer)
    {
        if (pointer.Delta == Vector2.Zero || pointer.DragTarget is null)
            return;

        if (!pointer.IsDragging)
        {
            if (!ShouldStartDrag(pointer.PressPosition, pointer.Position, DragThreshold, pointer.UsesDragThreshold))
                return;
            BeginDrag(pointer);
        }

        if (pointer.Pressed != pointer.DragTarget)
        {
            pointer.PressedGraphic = null;
            pointer.CanClick = false;
        }

        SendDrag(pointer);
    }
}
