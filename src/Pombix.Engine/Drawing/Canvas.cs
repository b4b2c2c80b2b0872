namespace Pombix.Engine;

/// <summary>Takes its subtree out of tree order: canvases are drawn by their sorting order, lowest first.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>A label for the canvas's kind. All layers rank alike.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>The camera that sees this subtree; without one, whichever sees its parent.</summary>
    public Camera? Camera { get; set; }

    public bool IsRoot => Transform.Parent?.SceneObject.GetInParents<Canvas>() is null;
}
