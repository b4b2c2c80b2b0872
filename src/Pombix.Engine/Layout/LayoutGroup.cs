namespace Pombix.Engine;

/// <summary>Centres its object's active children. Scale is disregarded, so one can pop and the rest stay.</summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<Transform> _members = [];

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }

    public void ApplyLayout()
    {
        SizeFitter.Settle(Transform);
        Arrange(Members());
    }

    protected abstract void Arrange(List<Transform> members);

    /// <summary>
    /// Makes room for this many children to place, for a group whose children are hidden until play shows them, whose
    /// first layout would otherwise grow the list.
    /// </summary>
    public void MakeRoom(int members) => _members.EnsureCapacity(members);

    /// <summary>The children to place, in a list that the next call reuses.</summary>
    protected List<Transform> Members()
    {
        _members.Clear();
        foreach (var child in Transform.ChildList)
        {
            if (child.SceneObject.Active && child.SceneObject.Get<IgnoreLayout>() is null)
                _members.Add(child);
        }

        return _members;
    }

    /// <summary>Puts a child's top-left corner this far right of and below that of the group.</summary>
    protected void Place(Transform child, Vector2 offset)
    {
        var area = Transform.Rect;
        var corner = new Vector2(area.Min.X + offset.X, area.Max.Y - offset.Y);
        child.LocalPosition = corner + child.Size * (child.Pivot - Anchor.TopLeft);
    }
}
