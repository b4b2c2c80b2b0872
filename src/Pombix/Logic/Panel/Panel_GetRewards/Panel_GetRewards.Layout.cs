/*
 * Lays out the rewards pop-up: a row for the entries, a note about skins turned into gold, and two
 * buttons that close it.
 */
namespace Game;

public sealed partial class Panel_GetRewards
{
    private const string TemplatePath = "UIPrefabs/Panel_GetRewards/Panel_GetRewards";

    /// <summary>
    /// The entry inside the row is only an inactive template. OnInit makes the pool from it with
    /// the row as parent, so both bindings are needed before anything can be listed.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_GetRewards>(w =>
    [
        Backdrop(),
        Popup(Tr("Rewards"), height: 780,
            CloseButton("").Bind(out w.btn_Close),
            Column(Theme.Gap,
                Row(Theme.Gap, Template.Of(GetRewardsLoader.Build).Inactive().Bind(out w._cellTemplate))
                    .Bind(out w.parent_GetRewardsLoader),
                Text(Tr("Skins that you already own were turned into gold."), Theme.Caption)
                    .Sized(820, 96).Bind(out w.txt_Skin2Gold)
            ).At(0, 56),
            TextButton("", Tr("OK"), Theme.Go).Sized(480, Theme.ButtonHeight).At(Anchor.Bottom, y: 118)
                .Bind(out w.btn_OK)
        ).Bind(out w.safeArea),
    ]);
}
