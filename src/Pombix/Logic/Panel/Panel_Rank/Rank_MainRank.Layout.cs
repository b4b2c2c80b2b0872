/*
 * Lays out the body of one period: a row of three sub-tabs above three pages that fill the same
 * area. Page gives each of them the same frame, a list above a thin line above a footer, so the
 * lists don't jump when the sub-tab changes. The personal footer holds the last score and the
 * given notes, the other two a neighbour strip. All pages start inactive until the logic opens
 * one.
 */
namespace Game;

public sealed partial class Rank_MainRank
{
    private const float TabsHeight = 96;

    /// <param name="width">Of the whole tab.</param>
    /// <param name="personalNotes">Rows to show under the player's last score.</param>
    public static SceneObject Build(float width, params SceneObject[] personalNotes) => Group<Rank_MainRank>(tab =>
    {
        // The sub-tabs have a loader apart from the window's period tabs, so changing the period
        // leaves the chosen sub-tab alone.
        var group = tab.radioButtonLoader = tab.SceneObject.Add<GRadioButtonLoader>();
        var lastScore = Box(Theme.Cream, Theme.TileRadius).Sized(width, 120).Holding(
            Text(Tr("Last Score"), Theme.Body.Left).Fill(new Insets(Left: 36, Right: 300)),
            Text(Theme.Title.Right).Sized(260, 80).Docked(Anchor.Right, -36).Bind(out tab.txt_LastScore));
        return
        [
            Row(8,
                SubTab(Tr("Personal")).Bind(out tab.btn_GRadioButton_Personal),
                SubTab(Tr("Global")).Bind(out tab.btn_GRadioButton_Server),
                SubTab(Tr("Fastest")).Bind(out tab.btn_GRadioButton_PXSpeed)
            ).Docked(Anchor.Top),
            Page(width,
                RankList.Build(RankText_Cyc.Build).Bind(out tab.parent_Texts_PersonalCyc),
                Column(12, [lastScore, .. personalNotes])
            ).Bind(out tab.bg_Personal),
            Page(width,
                RankList.Build(RankText_Cyc.Build).Bind(out tab.parent_Texts_ServerCyc),
                Rank_ThreeRank.Build(width).Bind(out tab.rank_ThreeRank)
            ).Bind(out tab.bg_Server),
            Page(width,
                RankList.Build(RankText_Cyc_Speed.Build, MergeTimeText.Of).Bind(out tab.parent_Texts_PXSpeedCyc),
                Rank_ThreeRank.Build(width).Bind(out tab.rank_ThreeRank_PXSpeed)
            ).Bind(out tab.bg_PXSpeed),
        ];

        SceneObject SubTab(string text) =>
            Tab("", text, group, textSize: 40).Sized(270, TabsHeight).Set<Plate>(plate => plate.Swatch = Theme.Calm);
    });

    /// <summary>
    /// The footer's height is that of the neighbour strip, 328, for every page. The personal footer
    /// fits with two notes of 84: 120 + 12 + 84 + 12 + 84 = 312. A third note would run over the
    /// line.
    /// </summary>
    private static SceneObject Page(float width, SceneObject list, SceneObject footer) => Group(
        list.Fill(new Insets(Bottom: Rank_ThreeRank.Height + 2 * Theme.Gap)),
        Pill(Theme.Off.Face).Sized(width, 4).At(Anchor.Bottom, 0, Rank_ThreeRank.Height + Theme.Gap),
        footer.At(Anchor.Bottom, 0, Rank_ThreeRank.Height / 2)
    ).Fill(new Insets(Top: TabsHeight + Theme.Gap)).Inactive();
}
