/*
 * Works out the block that all the cells fill, reports it as the preferred size and centres it in
 * the rectangle.
 */
namespace Pombix.Engine;

/// <summary>Deals its children out to equal cells, row by row. A short last row starts at the left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; } = 1;

    public override float PreferredWidth => Extent(Members().Count).X;
    public override float PreferredHeight => Extent(Members().Count).Y;

    private Vector2 Pitch => CellSize + Spacing;

    protected override void Arrange(List<Transform> members)
    {
        var origin = (Transform.Size - Extent(members.Count)) / 2;
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Size = CellSize;
            // With 3 columns, child 4 goes to column 1 of row 1, counting from zero.
            Place(members[i], origin + new Vector2(i % Columns, i / Columns) * Pitch);
        }
    }

    private Vector2 Extent(int count)
    {
        // Rounds the rows up, so 7 children in 3 columns need 3.
        var cells = new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns);
        // Takes off the spacing after the last cell; with no children that could go negative,
        // hence the floor at zero.
        return Vector2.Max(Vector2.Zero, cells * Pitch - Spacing);
    }
}
