/*
 * Gathers rectangles at creation, unless some were given, and centres them a frame after the first
 * one. Centering measures the span from the first rectangle's left edge to the last one's right
 * edge in world space, then moves the whole object.
 */
namespace Game;

/// <summary>Moves its object so that what it holds, taken together, is centred on the parent.</summary>
public sealed class GUICentering : Component
{
    public bool isUseOnStart = true;

    /// <summary>Unless given: the object and all that is active under it when it is created.</summary>
    public List<Transform> childRectTransforms = [];

    public Transform? parent;

    public void Centering()
    {
        Layout.RebuildAll();
        if (childRectTransforms.Count < 2 || parent is null)
        {
            Log.Info("元素过少，不执行居中");
            return;
        }

        childRectTransforms = [.. childRectTransforms.OrderBy(each => parent.ToLocal(each.Position).X + each.Width)];
        var (first, last) = (childRectTransforms[0], childRectTransforms[^1]);
        var left = first.ToWorld(new Vector2(first.Rect.Min.X, 0)).X;
        var right = last.ToWorld(new Vector2(last.Rect.Max.X, 0)).X;
        var halfSpan = (right - left) / 2;
        Log.Info(halfSpan);
        // With edges at 100 and 300 the middle is 200; an object at 150 lies 50 left of it and so
        // goes 50 left of the parent's X. Its Y becomes the parent's.
        Transform.Position = parent.Position + new Vector2(Transform.Position.X - (left + halfSpan), 0);
    }

    protected override void OnCreate()
    {
        parent ??= Transform.Parent;
        if (childRectTransforms.Count == 0)
            Collect(Transform);
    }

    protected override void OnFirstFrame() => StartRoutine(CentreInNextFrame());

    private void Collect(Transform root)
    {
        // The root counts too, so an object with no active children yields one entry, too few to
        // centre.
        childRectTransforms.Add(root);
        foreach (var child in root.Children.Where(child => child.SceneObject.Active))
            Collect(child);
    }

    private IEnumerator CentreInNextFrame()
    {
        yield return null;
        Centering();
    }
}
