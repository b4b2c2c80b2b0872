namespace Pombix.Engine;

/// <summary>The pointer as handlers see it, in canvas units. The object is reused, so copy what you keep.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }

    /// <summary>The movement since the frame before.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that was under the pointer when it was pressed.</summary>
    public SceneObject? PressedGraphic { get; set; }

    /// <summary>The object that heard the press, and will hear the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that hears a drag, should the press become one.</summary>
    public SceneObject? DragTarget { get; set; }

    public bool IsDragging { get; set; }
    public bool CanClick { get; set; }
    public bool UsesDragThreshold { get; set; } = true;
}
