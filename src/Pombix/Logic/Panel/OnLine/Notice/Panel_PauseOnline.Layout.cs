/*
 * Lays out the pause window of an online battle and binds its two switches, three buttons and body
 * to the window's fields. Those fields start as null, and OnInit and OnBeforeShow use them
 * unchecked, so a control removed here has to go from there as well.
 */
namespace Game;

public sealed partial class Panel_PauseOnline
{
    /// <summary>
    /// The template attribute and the UIResPath of the class share this constant, which keeps the
    /// two paths equal.
    /// </summary>
    private const string TemplatePath = "UIPrefabs/Panel_Online/Notice/Panel_PauseOnline";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_PauseOnline>(w =>
    [
        Backdrop(),
        Popup(Tr("Battle"), height: 720,
            CloseButton().Bind(out w.btn_close),
            IconText(
                Icon("clock", Theme.Hot.Shade),
                Text(Tr("The clock keeps running!"), Theme.Body.In(Theme.Hot.Shade))
            ).Sized(820, 80).At(Anchor.Top, y: -140),
            Column(Theme.Gap,
                SettingRow(Icon("music"), Tr("Music"), OnOffSwitch().Bind(out w.switcher_Music)),
                SettingRow(Icon("sound"), Tr("Sound"), OnOffSwitch().Bind(out w.switcher_Sound))
            ).Docked(Anchor.Top, y: -210),
            Footer(
                TextButton("btn_Home", Tr("Give Up"), Theme.Hot, Icon("flag")).Bind(out w.btn_Home),
                TextButton("btn_con", Tr("Resume"), Theme.Go, Icon("play")).Bind(out w.btn_con))
        ).Bind(out w._body),
    ]);
}
