/*
 * Builds the game-over window's template and hands the score texts, the rank display and the popup
 * to the window's fields through Bind.
 */
namespace Game;

public sealed partial class Panel_Lose
{
    private const string TemplatePath = "UIPrefabs/Lose/Panel_Lose";

    /// <summary>
    /// The texts hang from the popup's top edge and the button from its bottom, so a new height
    /// changes only the gap between them.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_Lose>(w =>
    [
        Backdrop(),
        Popup(Tr("Game Over"), height: 1200,
            Text(Theme.Body.In(Theme.Muted)).At(Anchor.Top, y: -130).Bind(out w.txt_Nmae),
            Text(Theme.Huge with { Size = 160 }).Sized(820, 200).At(Anchor.Top, y: -260).Bind(out w.txt_score),
            BestScore(Theme.Cream, Text(Theme.Heading).Bind(out w.txt_Highscore)).At(Anchor.Top, y: -410),
            Rank_DragModel.Build().Docked(Anchor.Top, y: -500).Bind(out w.rank),
            TextButton("btn_restart", Tr("Restart"), Theme.Go, Icon("restart"), textSize: 60)
                .Sized(620, 160).At(Anchor.Bottom, y: 134)
        ).Bind(out w.safeArea),
    ]);
}
