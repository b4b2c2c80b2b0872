namespace Game.UI;

/// <summary>
/// Lines its children up across its width in cells of one width, except that a child whose text needs more room is
/// given it out of what the others can spare. A long word in one language so keeps its size beside short ones.
/// </summary>
public sealed class FairRow : LayoutGroup
{
    private readonly List<float> _needs = [];
    private readonly List<float> _widths = [];
    private readonly List<Label> _labels = [];

    public float Spacing { get; set; }

    /// <summary>What a child takes beside the widest of its texts: its margins, an icon.</summary>
    public float Extra { get; set; }

    public override float PreferredWidth => Transform.Width;

    public override float PreferredHeight
    {
        get
        {
            var tallest = 0f;
            foreach (var child in Members())
                tallest = Math.Max(tallest, child.Height);
            return tallest;
        }
    }

    /// <summary>
    /// Shares a width out: those that need more than an equal share get what they need, and the rest share what is
    /// left equally. When the needs come to more than the width, each gets the same part of its need.
    /// </summary>
    public static void Share(float width, IReadOnlyList<float> needs, List<float> widths)
    {
        widths.Clear();
        var total = 0f;
        foreach (var need in needs)
            total += need;
        if (total >= width)
        {
            foreach (var need in needs)
                widths.Add(total > 0 ? need * width / total : 0);
            return;
        }

        // A child that gets its need is marked by a width of its own; the others hold NaN until the end.
        var (left, open) = (width, needs.Count);
        for (var i = 0; i < needs.Count; i++)
            widths.Add(float.NaN);
        for (var changed = true; changed && open > 0;)
        {
            changed = false;
            for (var i = 0; i < needs.Count; i++)
            {
                if (float.IsNaN(widths[i]) && needs[i] > left / open)
                    (widths[i], left, open, changed) = (needs[i], left - needs[i], open - 1, true);
            }
        }

        for (var i = 0; i < widths.Count; i++)
        {
            if (float.IsNaN(widths[i]))
                widths[i] = left / open;
        }
    }

    protected override void Arrange(List<Transform> members)
    {
        _needs.Clear();
        foreach (var child in members)
        {
            _labels.Clear();
            child.SceneObject.GetAllInChildren(includeInactive: true, _labels);
            var widest = 0f;
            foreach (var label in _labels)
                widest = Math.Max(widest, MathF.Ceiling(label.PreferredWidth));
            _needs.Add(widest + Extra);
        }

        Share(Transform.Width - Spacing * Math.Max(0, members.Count - 1), _needs, _widths);
        var x = 0f;
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Width = _widths[i];
            Place(members[i], new Vector2(x, (Transform.Height - members[i].Height) / 2));
            x += _widths[i] + Spacing;
        }
    }
}
