namespace Pombix.Engine;

/// <summary>Deals its children out to equal cells, row by row. A short last row starts at the left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>With zero, as many as fit.</summary>
    public int Columns { get; set; }

    public override float PreferredWidth => Padding.Horizontal + Extent(Members().Count).X;
    public override float PreferredHeight => Padding.Vertical + Extent(Members().Count).Y;

    private Vector2 Pitch => CellSize + Spacing;

    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X + 0.01f) / Pitch.X));

    protected override void Arrange(List<Transform> members)
    {
        var columns = ColumnCount;
        var origin = (Room - Extent(members.Count)) * Alignment.Shares();
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Size = CellSize;
            Place(members[i], origin + new Vector2(i % columns, i / columns) * Pitch);
        }
    }

    private Vector2 Extent(int count)
    {
        var columns = ColumnCount;
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * Pitch - Spacing);
    }
}
