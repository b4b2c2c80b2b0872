/*
 * Shows the current number of wins in a row in the frame of FeatWindow and puts it into the shared
 * text too. Streak reads the save data at each use: the label is filled when the window opens,
 * while Boast is worked out when the player shares.
 */
using System.Globalization;

namespace Game;

/// <summary>Celebrates a run of wins.</summary>
[UIResPath(TemplatePath)]
public sealed class Panel_WinStreak() : FeatWindow(ShareSence.WinStreak, ShareIconName.ContinueWin)
{
    private const string TemplatePath = "UIPrefabs/Panel_Online/Over/Panel_WinStreak";

    private Label txt_WinStreak2 = null!;

    /// <summary>
    /// The text is translated before the number goes in, so each translation has to keep the {0}.
    /// </summary>
    protected override string Boast => string.Format(CultureInfo.InvariantCulture,
        Tr("Have won {0}-win streak in the battle, join the game to challenge my achievements."), Streak);

    private static int Streak => PlayerSave_PlayerDataManager.Instance.winStreak;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        txt_WinStreak2.Text = $"{Streak}";
    }

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_WinStreak>(w =>
    [
        Backdrop(),
        w.Body(Tr("On a Roll!"), Picture("Atlas/Emoji/Cool"), Tr("Wins in a row"),
            IconText(Icon("flame").Sized(96), Text(Theme.Huge with { Size = 96 }).Bind(out w.txt_WinStreak2))),
    ]);
}
