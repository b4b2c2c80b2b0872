/*
 * Builds the object tree of the leaderboard window and binds its parts to the fields that the
 * window's logic reads. The four period tabs join one loader on the window's root, so that the
 * logic can ask which was chosen last. Both bodies fill the same rectangle and the four notes
 * share one line, so one of each may be active at a time. The notes and the victory-points body
 * start inactive, and ShowBody switches them afterwards.
 */
namespace Game;

public sealed partial class Panel_Rank
{
    /// <summary>
    /// The pop-up is 80 wider, 1000 in all, and the body's side insets of 40 and 40 take that back
    /// to 920.
    /// </summary>
    private const float BodyWidth = 920;

    [Template(Path)]
    private static SceneObject Build() => Window<Panel_Rank>(w =>
    {
        var tabs = w.gRadioButtonLoader = w.SceneObject.Add<GRadioButtonLoader>();
        var body = new Insets(Left: 40, Top: 320, Right: 40, Bottom: 32);
        return
        [
            Backdrop(),
            Group(Popup(Tr("Ranking"), height: 1740,
                CloseButton("btn_Back").At(Anchor.TopRight, -64, -8).Bind(out w.btn_Back),
                Box(Theme.Lilac, Theme.ButtonRadius + 8).Sized(BodyWidth, 128).Docked(Anchor.Top, 0, -100).Holding(
                    Row(0,
                        Period(Tr("Today")).Bind(out w.btn_GRadioButton_Day),
                        Period(Tr("Month")).Bind(out w.btn_GRadioButton_Mon),
                        Period(Tr("All Time")).Bind(out w.btn_GRadioButton_All),
                        Period(Tr("Victory Points")).Sized(250, 112).Bind(out w.btn_GRadioButton_PVPRank))),
                Note("").Bind(out w.txt_RemainingTime_Day_1),
                Note("").Bind(out w.txt_RemainingTime_Month_1),
                Note(Tr("These lists are never reset")).Bind(out w._allTimeNote),
                Note(Tr("One point for each random battle won")).Bind(out w._victoryNote),
                Rank_MainRank.Build(BodyWidth,
                    Reset(Tr("Today"), out w.txt_RemainingTime_Day_2),
                    Reset(Tr("Month"), out w.txt_RemainingTime_Month_2)
                ).Fill(body).Bind(out w.rank_MainRank),
                Rank_PVPRank.Build().Fill(body).Inactive().Bind(out w.rank_PVPRank)
            ).Sized(BodyWidth + 80, 1740).At(0, -34)).Fill().Bind(out w.safeArea),
        ];

        // Three tabs of 218 and one of 250 take 904 of the strip's 920, so a wider tab soon
        // overflows the box.
        SceneObject Period(string text) => Tab("", text, tabs, textSize: 38).Sized(218, 112);
    });

    /// <summary>The line under the tabs.</summary>
    private static SceneObject Note(string text) =>
        Text(text, Theme.Caption).Sized(BodyWidth, 52).At(Anchor.Top, 0, -274).Inactive();

    /// <summary>
    /// The caption runs from 36 to 920 - 680 = 240, where the countdown's box begins, so the two
    /// texts can't overlap.
    /// </summary>
    private static SceneObject Reset(string period, out Label countdown) => Tile().Sized(BodyWidth, 84).Holding(
        Text(period, Theme.Caption.In(Theme.Ink).Left).Fill(new Insets(Left: 36, Right: 680)),
        Text(Theme.Caption.Right).Fill(new Insets(Left: 240, Right: 36)).Bind(out countdown));
}
