/*
 * Centres its children as one block; preferred sizes and arranging share one measurement, which
 * settles the children's fitters, so even reading a preferred size can resize children.
 */
namespace Pombix.Engine;

/// <summary>Lines its children up in a row, left to right, or in a column, top to bottom.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Axis { get; set; }
    public float Spacing { get; set; }

    public override float PreferredWidth => Measure(Members()).X;
    public override float PreferredHeight => Measure(Members()).Y;

    /// <summary>
    /// Indexes a vector's components, so the enum's values must be 0 and 1.
    /// </summary>
    private int Along => (int)Axis;
    private int Across => 1 - Along;

    protected override void Arrange(List<Transform> members)
    {
        // Measured before the loop reads any child's size. Children of 30 and 50 with spacing 10
        // take 90; in 190 they start at 50 and 90.
        var offset = (Transform.Size - Measure(members)) / 2;
        foreach (var child in members)
        {
            offset[Across] = (Transform.Size[Across] - child.Size[Across]) / 2;
            Place(child, offset);
            offset[Along] += child.Size[Along] + Spacing;
        }
    }

    private Vector2 Measure(List<Transform> members)
    {
        var size = Vector2.Zero;
        // Without the floor, no children would measure minus one gap.
        size[Along] = Spacing * Math.Max(0, members.Count - 1);
        foreach (var child in members)
        {
            SizeFitter.Settle(child);
            size[Along] += child.Size[Along];
            size[Across] = Math.Max(size[Across], child.Size[Across]);
        }

        return size;
    }
}
