namespace Game;

/// <summary>The choice of skins for a slot that is neither a piece nor the background, such as the dropper.</summary>
[UIResPath(TemplatePath)]
public sealed class Panel_SkinMultipleChoose : SkinChoiceWindow<SkinLoader_ShopButton>
{
    private const string TemplatePath = "UIPrefabs/Panel_SkinMultipleChoose/Panel_SkinMultipleChoose";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_SkinMultipleChoose>(w =>
    [
        BackdropButton().Bind(out w.btn_GrayBack),
        GoldShower.Build(),
        Popup(Tr("Choose a Skin"), height: 940,
            CloseButton("").Bind(out w.btn_Back),
            w.Cells(columns: 2, new Vector2(400, 380)).Sized(820, 780).Docked(Anchor.Bottom, y: Theme.Margin)
        ).Bind(out w.ani_Trans),
    ]);
}
