namespace Game;

public partial class RankText
{
    /// <summary>A name is the player's to choose, so it alone may shrink below the usual floor.</summary>
    private const float SmallestName = 12;

    /// <summary>A row on a tile, blank until it is given data.</summary>
    public static SceneObject Build(Color tile, float width, float height) => Group<RankText>(row =>
    [
        Box(tile, Theme.TileRadius).Fill(),
        .. row.Columns(Theme.Body, Theme.Body.In(Theme.Calm.Shade), placeWidth: 136, valueWidth: 250, margin: 28),
    ]).Sized(width, height).Set<RankText>(row => row.SetDefault());

    /// <summary>The three texts, laid out over the row that they are added to.</summary>
    internal SceneObject[] Columns(
        TypeStyle style, TypeStyle place, float placeWidth, float valueWidth, float margin) =>
    [
        Line(place).Sized(placeWidth, style.Size * 1.4f).Docked(Anchor.Left).Bind(out text_Medal),
        Line(style.Left).Fill(new Insets(Left: placeWidth, Right: valueWidth + margin + 4)).With(new Clip())
            .Set<Label>(label => label.MinFontSize = SmallestName).Bind(out text_PlayerName),
        Line(style.Right).Sized(valueWidth, style.Size * 1.4f).Docked(Anchor.Right, -margin).Bind(out text_PlayerScore),
    ];

    private static SceneObject Line(TypeStyle style) =>
        Text(style).Set<Label>(label => (label.Wrap, label.MinFontSize) = (false, style.Size / 2));
}
