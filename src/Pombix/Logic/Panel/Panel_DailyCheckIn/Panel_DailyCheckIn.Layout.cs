/*
 * Lays out the check-in pop-up and binds its controls to the fields that the other half of the
 * class works with. Six single cells, day1 to day6, stand in a grid of three columns, with the
 * wide day7 cell below them.
 */
namespace Game;

public sealed partial class Panel_DailyCheckIn
{
    private const string TemplatePath = "UIPrefabs/Panel_DailyCheckIn/Panel_DailyCheckIn";

    /// <summary>
    /// Both kinds of cell sit under dailyCheckinLoaderGroup, where OnInit collects them. Refresh
    /// pairs cells with days by position, so they have to be built in day order.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_DailyCheckIn>(w =>
    [
        BackdropButton().Bind(out w.btn_BaskMask),
        Popup(Tr("Daily Check-in"), height: 1210,
            CloseButton("").Bind(out w.btn_Back),
            Column(Theme.Gap,
                Grid(columns: 3, cell: new Vector2(260, 276), Theme.Gap,
                    [.. Enumerable.Range(1, Week - 1).Select(day => DailyCheckinLoader.Build().Named($"day{day}"))]),
                DailyCheckinLoader_MulSprite.Build().Named($"day{Week}").Sized(820, 270)
            ).Docked(Anchor.Top, y: -116).Bind(out w.dailyCheckinLoaderGroup),
            Row(Theme.Gap,
                TextButton("", Tr("Claim"), Theme.Go).Sized(350, Theme.ButtonHeight).Bind(out w.btn_Get),
                TextButton("", $"{Tr("Claim")} ×{DailyCheckinLoaderBasic.VideoMultiple}", Theme.Gold, Icon("video"))
                    .Sized(450, Theme.ButtonHeight).Bind(out w.btn_GetDouble)
            ).At(Anchor.Bottom, y: 120)
        ).At(0, -Theme.Gap).Bind(out w.safeArea),
    ]);
}
