/*
 * Builds the pop-up's object tree and hands the parts that the window's logic uses to its fields
 * through Bind. Below the cells of the base class stand two shelves of equal size, one with a grid
 * of level previews and one with the strip of a skin set. The fields are null until Build has run.
 */
namespace Game;

public sealed partial class Panel_SkinMulChoose_PX
{
    private const string TemplatePath = "UIPrefabs/Panel_SkinMulChoose_PX/Panel_SkinMulChoose_PX";
    private const float PreviewSize = 104;

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_SkinMulChoose_PX>(w =>
    [
        BackdropButton().Bind(out w.btn_GrayBack),
        GoldShower.Build(),
        Popup(Tr("Choose a Skin"), height: 1280,
            CloseButton("").Bind(out w.btn_Back),
            w.Cells(columns: 3, new Vector2(260, 350)).Sized(820, 350).Docked(Anchor.Top, y: -110),
            Shelf(Tr("Your pieces"),
                Grid(columns: 6, new Vector2(PreviewSize), spacing: 24, Previews()).Bind(out w.group)
            ).Docked(Anchor.Top, y: -490),
            Shelf(Tr("The whole set"), SkinSetLoader_PX.Build().Bind(out w.skinSetLoader_PX))
                .Docked(Anchor.Top, y: -875)
        ).Bind(out w.ani_Trans),
    ]);

    /// <summary>
    /// Makes level_1 to level_11 in ascending order, which matters because RefreshTans_Levelup
    /// finds a preview by its position.
    /// </summary>
    private static SceneObject[] Previews() =>
        [.. Enumerable.Range(1, Levels).Select(n => SkinLoader_UI.Build().Named($"level_{n}").Sized(PreviewSize))];

    private static SceneObject Shelf(string caption, SceneObject pieces) => Tile().Sized(820, 355).Holding(
        Text(caption, Theme.Caption).Sized(760, 52).Docked(Anchor.Top, y: -20),
        pieces.At(0, -30));
}
