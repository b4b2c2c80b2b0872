namespace Pombix.Engine;

/// <summary>Lines its children up in a row, left to right, or in a column, top to bottom.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Axis { get; set; }
    public float Spacing { get; set; }

    /// <summary>
    /// Whether labels and nested layouts are made as long as their content. When the stack is too short for that,
    /// they give way, and the other children keep their length.
    /// </summary>
    public bool FitChildren { get; set; }

    /// <summary>Whether the children fill the stack across its axis.</summary>
    public bool StretchChildren { get; set; }

    /// <summary>Whether the children share the stack's length equally.</summary>
    public bool EqualLengths { get; set; }

    public override float PreferredWidth => Padding.Horizontal + Measure(Axis.Horizontal);
    public override float PreferredHeight => Padding.Vertical + Measure(Axis.Vertical);

    private int Along => (int)Axis;
    private int Across => 1 - Along;

    protected override void Arrange(List<Transform> members)
    {
        var (room, shares) = (Room, Alignment.Shares());
        var length = Resize(members, room);

        var offset = Vector2.Zero;
        offset[Along] = (room[Along] - length) * shares[Along];
        foreach (var child in members)
        {
            offset[Across] = (room[Across] - child.Size[Across]) * shares[Across];
            Place(child, offset);
            offset[Along] += child.Size[Along] + Spacing;
        }
    }

    private static void SetSide(Transform child, int side, float length)
    {
        var size = child.Size;
        size[side] = Math.Max(0, length);
        child.Size = size;
    }

    /// <summary>Gives the children their sizes, and tells their whole length.</summary>
    private float Resize(List<Transform> members, Vector2 room)
    {
        var gaps = Gaps(members);
        var (natural, flexible) = (gaps, 0f);
        foreach (var child in members)
        {
            var length = NaturalSide(child, Axis);
            natural += length;
            flexible += Content(child) is null ? 0 : length;
        }

        var squeeze = flexible > 0 && room[Along] > 0 ? Math.Clamp(1 - (natural - room[Along]) / flexible, 0.1f, 1) : 1;
        var total = gaps;
        foreach (var child in members)
        {
            if (EqualLengths)
                SetSide(child, Along, (room[Along] - gaps) / members.Count);
            else if (Content(child) is not null)
                SetSide(child, Along, NaturalSide(child, Axis) * squeeze);
            total += child.Size[Along];
        }

        return total;
    }

    private float Measure(Axis side)
    {
        var members = Members();
        var size = side == Axis ? Gaps(members) : 0;
        foreach (var child in members)
            size = side == Axis ? size + NaturalSide(child, side) : Math.Max(size, NaturalSide(child, side));
        return size;
    }

    private float NaturalSide(Transform child, Axis side)
    {
        // How high a text is depends on how wide it is.
        if (StretchChildren && side == Axis)
            SetSide(child, Across, Room[Across]);
        SizeFitter.Settle(child);

        return Content(child) is not { } content ? child.Size[(int)side]
            : side == Axis.Horizontal ? content.PreferredWidth
            : content.PreferredHeight;
    }

    private ILayoutElement? Content(Transform child) =>
        FitChildren ? child.SceneObject.Get<LayoutGroup>() ?? (ILayoutElement?)child.SceneObject.Get<Label>() : null;

    private float Gaps(List<Transform> members) => Spacing * Math.Max(0, members.Count - 1);
}
