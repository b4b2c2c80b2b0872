namespace Pombix.Engine;

/// <summary>Takes its subtree out of tree order: canvases are drawn by their sorting order, lowest first.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder
    {
        get;
        set
        {
            if (field != value)
                SceneShape.Change();
            field = value;
        }
    }

    /// <summary>A label for the canvas's kind. All layers rank alike.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>The camera that sees this subtree; without one, whichever sees its parent.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            if (field != value)
                SceneShape.Change();
            field = value;
        }
    }

    public bool IsRoot => Transform.Parent?.SceneObject.GetInParents<Canvas>() is null;
}
