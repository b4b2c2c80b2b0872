/*
 * Lays out the tutorial window: two hints above a walled stage with three pieces in one column.
 * The lowest piece falls at once, while the others hang at gravity 0 until Release frees them. The
 * levels form the script: 3 meets 3 and makes the 4 that the last piece must match.
 */
namespace Game;

public sealed partial class Panel_Guide
{
    private const float StageWidth = 620;
    /// <summary>
    /// The stage's centre is the origin, so the lowest piece starts at 78 - 480 = -402, which is 78
    /// above the floor.
    /// </summary>
    private const float StageHeight = 960;
    private const float WallThickness = 200;

    /// <summary>
    /// The second hint must start inactive, since ShowNext reads its state to choose between the
    /// second step and the end.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_Guide>(w =>
    [
        Backdrop(),
        Popup(Tr("How to play"), height: 1360,
            Hint("Two of a kind merge when they touch.").Bind(out w.tra_guidePX1),
            Hint("Keep merging to make them bigger!").Inactive().Bind(out w.tra_guidePX2),
            Tile().Sized(StageWidth, StageHeight).Docked(Anchor.Bottom, 0, 70).Holding(
                Wall(Anchor.Bottom, StageWidth, WallThickness),
                Wall(Anchor.Left, WallThickness, StageHeight),
                Wall(Anchor.Right, WallThickness, StageHeight),
                Group(
                    GuidePX.Build(level: 3, gravity: 1).At(0, 78 - StageHeight / 2),
                    GuidePX.Build(level: 3, gravity: 0).At(0, 70).Bind(out w.tra_px1),
                    GuidePX.Build(level: 4, gravity: 0).At(0, 270).Bind(out w.tra_px2)),
                SkinLoader.Build().Sized(198, 126).At(0, 396).Bind(out w._dropper),
                Group().Bind(out w.tra_part))),
    ]);

    /// <summary>
    /// Both hints take the same place, so only one may be active at a time.
    /// </summary>
    private static SceneObject Hint(string key) =>
        Text(Tr(key), Theme.Heading).Sized(Theme.PopupWidth - 2 * Theme.Margin, 200).Docked(Anchor.Top, 0, -100);

    /// <summary>An unseen wall against the outside of one of the stage's edges.</summary>
    private static SceneObject Wall(Vector2 edge, float width, float height) =>
        Group().Sized(width, height).Pivoted(Vector2.One - edge).At(edge).With(new BoxCollider());
}
