/*
 * Gives windows their stacking order, layers and background mask by working directly on the scene
 * tree. The depth methods all rest on GetSortedPanel, which orders the canvases of a subtree; one
 * end of that order gives the highest or lowest canvas, and walking it renumbers them. The mask
 * method combines the rest: it looks for a mask by name, and otherwise hangs a new one under the
 * lowest canvas. The canvas lists come from a pool and go back to it before each method returns.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.UI.Core;

/// <summary>The canvas and hierarchy operations that the window manager is made of.</summary>
public static class UITools
{
    private const string MaskName = "_WindowBg";

    /// <summary>
    /// The search covers the subtree, so the owner check keeps out components of children. A
    /// component of a derived type also counts as found; a new one needs a public constructor
    /// without parameters.
    /// </summary>
    [return: NotNullIfNotNull(nameof(go))]
    public static Component? GetOrAddComponent(SceneObject? go, Type type) => go is null
        ? null
        : go.GetAllInChildren<Component>().Find(item => item.SceneObject == go && type.IsInstanceOfType(item))
            ?? go.Add((Component)Activator.CreateInstance(type)!);

    public static void AddChildToTarget(
        Transform? target, Transform? child, bool resetPosition, bool setLayerFromParent)
    {
        if (target is null || child is null)
            return;

        child.SetParent(target, keepWorld: false);
        if (resetPosition)
            (child.LocalScale, child.LocalPosition, child.LocalRotation) = (Vector2.One, Vector2.Zero, 0);
        if (setLayerFromParent)
            SetLayer(child, target.SceneObject.Layer);
    }

    public static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children)
            SetLayer(child, layer);
    }

    /// <summary>Lists the canvases on and below an object, lowest first; equals keep their tree order.</summary>
    public static void GetSortedPanel(SceneObject target, bool includeInactive, List<Canvas> list)
    {
        list.Clear();
        list.AddRange(target.GetAllInChildren<Canvas>(includeInactive).OrderBy(canvas => canvas.SortingOrder));
    }

    /// <summary>The highest sorting order on or below an object, or -1.</summary>
    public static int GetTargetMaxPanelDepth(SceneObject go, bool includeInactive) =>
        GetPanelDepthMaxMin(go, isMax: true, includeInactive)?.Require<Canvas>().SortingOrder ?? -1;

    /// <summary>Renumbers an object's canvases from <paramref name="minDepth"/> up, in their present order.</summary>
    public static void SetTargetMinPanelDepth(SceneObject go, int minDepth)
    {
        // Gaps close and ties part: orders 3, 3 and 9 with a minDepth of 100 become 100, 101 and
        // 102. Inactive canvases take numbers too.
        var canvases = ListPool<Canvas>.Pop();
        GetSortedPanel(go, includeInactive: true, canvases);
        foreach (var canvas in canvases)
            canvas.SortingOrder = minDepth++;
        ListPool<Canvas>.Push(canvases);
    }

    public static SceneObject? GetPanelDepthMaxMin(SceneObject go, bool isMax, bool includeInactive)
    {
        var canvases = ListPool<Canvas>.Pop();
        GetSortedPanel(go, includeInactive, canvases);
        // Picked before the list goes back to the pool, where its next user may clear it. Among
        // equal orders, the maximum is the last in the tree and the minimum the first.
        var found = isMax ? canvases.LastOrDefault() : canvases.FirstOrDefault();
        ListPool<Canvas>.Push(canvases);
        return found?.SceneObject;
    }

    /// <summary>
    /// Asks Find at this level before descending, then takes the first branch with a match.
    /// </summary>
    public static Transform? FindDeepChild(SceneObject go, string? name) => string.IsNullOrEmpty(name)
        ? null
        : go.Transform.Find(name) ?? go.Transform.Children
            .Select(child => FindDeepChild(child.SceneObject, name))
            .FirstOrDefault(found => found is not null);

    public static void FillInCanvas(Transform rectangle) => rectangle.SceneObject.Fill();

    /// <summary>Finds or makes the mask behind a window's content.</summary>
    public static SceneObject? AddBgColliderToTarget(
        SceneObject? target, bool isTransparent, out bool isNew, float alpha)
    {
        isNew = false;
        if (target is null)
            return null;
        // An existing mask comes back unchanged, so isTransparent and alpha count only when one is
        // made.
        if (FindDeepChild(target, MaskName) is { } existing)
            return existing.SceneObject;

        var parent = GetPanelDepthMaxMin(target, isMax: false, includeInactive: true) ?? target;
        var mask = new SceneObject(MaskName).With(isTransparent
            ? new OverdrawHelper()
            : new Image { Color = Color.Black.WithAlpha(alpha), TakesPointer = true });
        AddChildToTarget(parent.Transform, mask.Transform, resetPosition: true, setLayerFromParent: true);
        // Needs the parent set above, since the order is among siblings.
        mask.Transform.SendToBack();
        FillInCanvas(mask.Transform);
        isNew = true;
        return mask;
    }
}
