/*
 * Lays out the gold shop with its backdrop, gold counter and video offer. The counter stands
 * outside the pop-up bound to ani_Trans, so the opening animation is not applied to it.
 */
namespace Game;

public sealed partial class Panel_GoldShop
{
    private const string TemplatePath = "UIPrefabs/Panel_GoldShop/Panel_GoldShop";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_GoldShop>(w =>
    [
        BackdropButton().Bind(out w.btn_GrayBack),
        GoldShower.Build(),
        Popup(Tr("Gold Shop"), height: 830,
            CloseButton("").Bind(out w.btn_Close),
            GoldShopLoader_AD.Build().Docked(Anchor.Bottom, y: Theme.Margin).Bind(out w.goldShopLoader_AD)
        ).Bind(out w.ani_Trans),
    ]);
}
