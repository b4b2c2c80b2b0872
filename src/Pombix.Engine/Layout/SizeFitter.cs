namespace Pombix.Engine;

/// <summary>Sizes its rectangle, about the pivot, to the layout, label or image on the same object.</summary>
public sealed class SizeFitter : Component, ILayoutController
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    public void ApplyLayout()
    {
        // A layout's background image says nothing about its size.
        if ((Get<LayoutGroup>() ?? Get<ILayoutElement>()) is not { } content)
            return;

        if (Horizontal)
            Transform.Width = content.PreferredWidth;
        if (Vertical)
            Transform.Height = content.PreferredHeight;
    }

    /// <summary>Runs an object's fitter ahead of its turn, for a layout that depends on the result.</summary>
    internal static void Settle(Transform item)
    {
        if (item.SceneObject.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.ApplyLayout();
    }
}
