/*
 * Builds the result window's tree: a backdrop, one popup for a won level, one for a lost level,
 * and a link button beneath. Both popups are built together and bound to fields, and OnBeforeShow
 * activates one of them. The button names given here are the strings that OnClickCollider switches
 * on, so the two must change together.
 */
namespace Game;

public sealed partial class Panel_Result
{
    private const string TemplatePath = "UIPrefabs/Result/Panel_Result";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_Result>(w =>
    [
        Backdrop(),
        Outcome(Tr("Level Cleared"), star: "star_on",
            TextButton("btn_next", Tr("Next Level"), Theme.Go, Icon("next"))).Bind(out w.tra_win),
        Outcome(Tr("Level Failed"), star: "star_off",
            TextButton("btn_restart", Tr("Restart"), Theme.Go, Icon("restart"))).Bind(out w.tra_lose),
        TextButton("btn_wrif", Tr("More Games"), Theme.Gold, Icon("gift")).Sized(560, Theme.ButtonHeight).At(0, -440)
            .Bind(out w.btn_wrif),
    ]);

    private static SceneObject Outcome(string title, string star, SceneObject goOn) => Popup(title, height: 640,
        Icon(star).Sized(180).Rotated(14).At(-230, 50),
        Icon(star).Sized(240).At(0, 80),
        Icon(star).Sized(180).Rotated(-14).At(230, 50),
        Footer(TextButton("btn_main", Tr("Home"), Theme.Calm, Icon("home")), goOn));
}
