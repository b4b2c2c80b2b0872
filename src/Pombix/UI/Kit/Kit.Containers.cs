namespace Game.UI;

public static partial class Kit
{
    /// <summary>Its active children side by side, centred; the row is as large as they are.</summary>
    public static SceneObject Row(float spacing, params ReadOnlySpan<SceneObject> children) =>
        Stack(Axis.Horizontal, spacing, children);

    /// <summary>Its active children one below the other, centred; the column is as large as they are.</summary>
    public static SceneObject Column(float spacing, params ReadOnlySpan<SceneObject> children) =>
        Stack(Axis.Vertical, spacing, children);

    /// <summary>
    /// Its active children side by side across this width, in cells of one width unless a text needs more
    /// (<see cref="FairRow"/>). <paramref name="extra"/> is what a child takes beside its text.
    /// </summary>
    public static SceneObject SharedRow(
        float width, float height, float spacing, float extra, params ReadOnlySpan<SceneObject> children) =>
        Group(children).With(new FairRow { Spacing = spacing, Extra = extra }).Sized(width, height);

    /// <summary>Its active children in equal cells, row by row; the grid is as large as they are.</summary>
    public static SceneObject Grid(
        int columns, Vector2 cell, float spacing, params ReadOnlySpan<SceneObject> children) =>
        Group(children)
            .With(new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing) })
            .With(new SizeFitter { Horizontal = true, Vertical = true });

    /// <summary>A clipped view that scrolls up and down over content hanging from its top edge.</summary>
    public static SceneObject Scroll(SceneObject content) =>
        HitArea().With(new Clip()).With(new ScrollView { Content = content.Transform })
            .Holding(content.Docked(Anchor.Top));

    /// <summary>A field for one line of text.</summary>
    public static SceneObject TextInput(string placeholder, int characterLimit)
    {
        var margins = Insets.Symmetric(32, 8);
        var hint = Text(placeholder, Theme.Body.In(Theme.Muted)).Fill(margins);
        var text = Text(Theme.Heading).Fill(margins).Set<Label>(label => label.Wrap = false);
        return Group(hint, text).Sized(Theme.PopupWidth - 2 * Theme.Margin, 128)
            .With(new Image
            {
                CornerRadius = Theme.TileRadius,
                BorderColor = Theme.Calm.Face,
                BorderWidth = 6,
                TakesPointer = true,
            })
            .With(new TextField { Label = text.Require<Label>(), Placeholder = hint, CharacterLimit = characterLimit });
    }

    private static SceneObject Stack(Axis axis, float spacing, ReadOnlySpan<SceneObject> children) =>
        Group(children)
            .With(new StackLayout { Axis = axis, Spacing = spacing })
            .With(new SizeFitter { Horizontal = true, Vertical = true });
}
