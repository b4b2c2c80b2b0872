/*
 * Lays out the style pop-up. The grid of three columns also carries the radio group, and the
 * inactive template inside it is what the choices are cloned from.
 */
namespace Game;

public sealed partial class Panel_PombixAltasSetting
{
    private const string TemplatePath = "UIPrefabs/Panel_PombixAltasSetting/Panel_PombixAltasSetting";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_PombixAltasSetting>(w =>
    [
        Backdrop(),
        Popup(Tr("Favourite Style"), height: 690,
            CloseButton("").Bind(out w.btn_Close),
            Grid(columns: 3, new Vector2(260, 350), Theme.Gap,
                Template.Of(Choice).Inactive().Bind(out w.btn_AltsChoose)
            ).With(new GRadioButtonLoader()).Docked(Anchor.Top, y: -110).Bind(out w.group),
            Footer(TextButton("", Tr("OK"), Theme.Go).Sized(480, Theme.ButtonHeight).Bind(out w.btn_OK))
        ).Bind(out w.safeArea),
    ]);

    /// <summary>
    /// Builds one choice with two marks for its state: the highlight, bound to clickTrans, starts
    /// hidden, and the use plate, bound to disTrans, starts visible, so a new choice looks
    /// unselected. The radio is created ahead of the group because the Bind calls fill its fields
    /// while the children are being built.
    /// </summary>
    private static SceneObject Choice()
    {
        var radio = new GRadioButton();
        return Group<SkinLoader_Radiobutton>(item =>
        [
            Tile().TakingPointer().Fill(),
            Highlight().Holding(ShopKit.InUseMark().AtFoot()).Inactive().Bind(out radio.clickTrans),
            Picture().Sized(204).Docked(Anchor.Top, y: -24).Bind(out item.img_Cover),
            ShopKit.UsePlate().AtFoot().Bind(out radio.disTrans),
        ]).With(radio);
    }
}
