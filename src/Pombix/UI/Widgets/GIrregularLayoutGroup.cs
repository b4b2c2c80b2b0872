namespace Game;

/// <summary>Flows children of any size, inactive ones too, in rows or columns. Anchor them at the top left.</summary>
public sealed class GIrregularLayoutGroup : Component, ILayoutController
{
    /// <summary>The direction in which children follow each other until they wrap.</summary>
    public Axis createAxis;

    /// <summary>Horizontal with a vertical <see cref="createAxis"/> packs the columns row by row.</summary>
    public Axis sortAxis;

    public Insets padding;
    public float spacing = 10;

    /// <summary>Whether the group grows or shrinks, in the direction of wrapping, to what it needs.</summary>
    public bool isAutoSize = true;

    void ILayoutController.ApplyLayout() => Calculate();

    public void Calculate()
    {
        var needed = (createAxis, sortAxis) switch
        {
            (Axis.Horizontal, Axis.Horizontal) => Flow(along: 0, across: 1),
            (Axis.Vertical, Axis.Vertical) => Flow(along: 1, across: 0),
            (Axis.Vertical, Axis.Horizontal) => PackColumns(),
            _ => Unsupported(),
        };

        if (isAutoSize && createAxis == Axis.Horizontal)
            Transform.Height = needed;
        else if (isAutoSize)
            Transform.Width = needed;
        VorelDebug.Log("计算完毕");
    }

    private static float Unsupported()
    {
        VorelDebug.LogError("芜湖，暂不支持");
        return 0;
    }

    /// <summary>Puts a child's top-left corner this far right of and below the group's.</summary>
    private static void Place(Transform child, Vector2 corner) =>
        child.AnchoredPosition = (corner + child.Size / 2) * new Vector2(1, -1);

    /// <summary>Fills lines along one axis; gives the room that the last child needs across them.</summary>
    private float Flow(int along, int across)
    {
        var (start, end) = (new Vector2(padding.Left, padding.Top), new Vector2(padding.Right, padding.Bottom));
        var corner = start;
        float thickness = 0, needed = 0;
        foreach (var child in Transform.Children)
        {
            if (corner[along] + child.SizeDelta[along] > Transform.Size[along] - end[along])
            {
                corner[along] = start[along];
                corner[across] += thickness + spacing;
                thickness = 0;
            }

            Place(child, corner);
            needed = corner[across] + child.Size[across] + end[across];
            corner[along] += child.SizeDelta[along] + spacing;
            thickness = Math.Max(thickness, child.SizeDelta[across]);
        }

        return needed;
    }

    /// <summary>Fills columns whose rows continue those of the first; gives the width needed.</summary>
    private float PackColumns()
    {
        var children = Transform.Children;
        var (top, needed, perColumn) = (padding.Top, 0f, 0);
        foreach (var (i, child) in children.Index())
        {
            if (top + child.SizeDelta.Y > Transform.Height - padding.Bottom)
            {
                perColumn = perColumn == 0 ? i : perColumn;
                top = padding.Top;
            }

            var neighbour = perColumn > 0 ? children[i - perColumn] : null;
            var left = (neighbour?.AnchoredPosition.X + neighbour?.Width / 2 ?? 0) + padding.Left + spacing;
            Place(child, new Vector2(left, top));
            needed = Math.Max(needed, left + child.Width + padding.Right);
            top += child.SizeDelta.Y + spacing;
        }

        return needed;
    }
}
