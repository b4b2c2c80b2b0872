/*
 * Lays out a victory sheet, a defeat sheet, a ranking row to clone and the claim buttons in one
 * group, bound as safeArea so that they open and close together. The sheets start inactive, and
 * OnBeforeShow activates the one that fits the outcome. The buttons lie outside both sheets and so
 * serve either.
 */
namespace Game;

public sealed partial class Panel_OnlineOver
{
    private const string TemplatePath = "UIPrefabs/Panel_Online/Over/Panel_OnlineOver";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_OnlineOver>(w =>
    [
        Backdrop(),
        Group(
            OverSettle.Build(Tr("Victory!"), Picture("Atlas/Emoji/Party"), Text(Theme.Body).Bind(out w.text_GameWin_1))
                .Inactive().Bind(out w.winSettle),
            OverSettle.Build(Tr("Defeat"), Picture("Atlas/Emoji/Cry"), Text(Theme.Body).Bind(out w.text_GameWin_2))
                .Inactive().Bind(out w.loseSettle),
            Group(Template.Of(() => RankText.Build(Theme.Lilac, 820, 88)).Inactive().Bind(out w.rankText_prb))
                .Bind(out w.parent),
            Row(40,
                TextButton("btn_Get", Tr("Claim"), Theme.Go).Sized(330, Theme.ButtonHeight).Bind(out w.btn_Get),
                TextButton("btn_GetX2", $"{Tr("Claim")} ×2", Theme.Gold, Icon("video"))
                    .Sized(450, Theme.ButtonHeight).Bind(out w.btn_GetX2)
            ).At(0, -522)
        ).Bind(out w.safeArea),
    ]);
}
