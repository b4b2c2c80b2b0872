/*
 * Builds one popup that serves both the choice of a battle mode and the question whether to
 * continue a single game. The column holds the buttons for both uses, and those not wanted are to
 * be inactive. The popup is created with height 0, so FitToButtons has to run after the buttons
 * have been switched on or off.
 */
namespace Game;

public sealed partial class Panel_OnlineModeChoose
{
    private const string TemplatePath = "UIPrefabs/Panel_Online/Room/Panel_OnlineModeChoose";
    private const float TitleRoom = 120;
    private const float ButtonGap = 32;
    private const string BattleTitle = "Choose a Mode";
    private const string SingleTitle = "Continue your game?";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_OnlineModeChoose>(w =>
    [
        Popup(Tr(BattleTitle), height: 0,
            Column(ButtonGap,
                Mode("Random Match", "dice", Theme.Hot).Bind(out w.btn_Rand),
                Mode("Create Room", "door", Theme.Go).Bind(out w.btn_createRoom),
                Mode("Join Room", "key", Theme.Gold).Bind(out w.btn_findRoom),
                Mode("Continue", "play", Theme.Go).Bind(out w.btn_continueGame),
                Mode("Restart", "restart", Theme.Hot).Bind(out w.btn_restartGame),
                Group(
                    TextButton("", Tr("How to play"), Theme.Calm, Icon("help").Sized(56), textSize: 44).Fill()
                        .Bind(out w.btn_PVPInstruction)
                ).Sized(600, 120).Bind(out w.img_PVPInstruction)
            ).Docked(Anchor.Top, 0, -TitleRoom).Bind(out w.panel_btn),
            CloseButton().Bind(out w.btn_close)
        ).Bind(out w.safeArea),
    ]);

    private static SceneObject Mode(string key, string icon, Swatch swatch) =>
        TextButton("", Tr(key), swatch, Icon(icon).Sized(84), textSize: 58).Sized(780, 176);

    /// <summary>
    /// Adds the title's room, one gap, and the height plus a gap for each active child of the
    /// column. With the three battle modes and the help button this is 120 + 32 + 3 × (176 + 32) +
    /// (120 + 32) = 928, and with continue and restart alone 120 + 32 + 2 × 208 = 568.
    /// </summary>
    private void FitToButtons() => safeArea.Height = TitleRoom + ButtonGap + panel_btn.Transform.Children
        .Where(button => button.SceneObject.Active).Sum(button => button.Height + ButtonGap);
}
