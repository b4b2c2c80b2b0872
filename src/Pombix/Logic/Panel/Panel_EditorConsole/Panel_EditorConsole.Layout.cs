/*
 * Lays out the console as a single card near the top of the screen, with a text field of at most
 * 80 characters and an enter button beside it.
 */
namespace Game;

public sealed partial class Panel_EditorConsole
{
    private const string TemplatePath = "UIPrefabs/Panel_EditorConsole/Panel_EditorConsole";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_EditorConsole>(w =>
    [
        Card().Sized(1020, 176).Docked(Anchor.Top, y: -200).Holding(
            Row(Theme.Gap,
                TextInput("", characterLimit: 80).Bind(out w.inputField),
                IconButton("", Icon("next"), Theme.Go).Bind(out w.btn_Enter))),
    ]);
}
