/*
 * Builds the picker's window and binds its parts to the fields that Panel_PXEmoji uses from OnInit
 * on. The cell in the grid is an inactive template, from which the pool makes the cells that are
 * shown.
 */
namespace Game;

public sealed partial class Panel_PXEmoji
{
    /// <summary>
    /// Used by the template here and by the window's UIResPath, which have to agree.
    /// </summary>
    private const string TemplatePath = "UIPrefabs/Panel_Online/Emoji/Panel_PXEmoji";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_PXEmoji>(w =>
    [
        BackdropButton().Bind(out w.btn_HideMask),
        Group(
            // It grows out of the corner in which its button stands.
            Card(Theme.CardRadius).Sized(720).Docked(Anchor.BottomRight, -50, 200).Bind(out w.trans_AniPoint).Holding(
                Grid(columns: 3, new Vector2(200), Theme.Gap,
                    Template.Of(SingleEmojiLoader.Build).Inactive().Bind(out w._cellTemplate)
                ).Bind(out w.parent_SingleEmoji),
                ShopKit.EmptyHint().Bind(out w._emptyHint),
                CloseButton("").At(Anchor.TopRight, -24, 0).Bind(out w.btn_Hide))
        ).Fill().Bind(out w.safeArea),
    ]);
}
