namespace Game;

public sealed partial class Panel_EditName
{
    private const string TemplatePath = "UIPrefabs/Panel_EditName/Panel_EditName";
    private const int LongestName = 12;

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_EditName>(w =>
    [
        // Scenery of its own, so that a new player's first sight is not two pop-ups on top of each other.
        Scenery(),
        Backdrop(),
        Popup(Tr("Welcome!"), height: 880,
            PiecePicture(2).Sized(240).At(Anchor.Top, y: -226),
            Text(Tr("What should other players call you?"), Theme.Body).Sized(820, 120).At(Anchor.Top, y: -416),
            TextInput(Tr("Your name"), LongestName).At(Anchor.Top, y: -564).Bind(out w.inputField),
            TextButton("", Tr("OK"), Theme.Go).Sized(480, Theme.ButtonHeight).At(Anchor.Bottom, y: 118)
                .Bind(out w.btn_Ensure)),
    ]);
}
