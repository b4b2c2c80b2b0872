/*
 * Builds the rewarded ad's window and binds the controls that the other half of the class fills,
 * shows and listens to.
 */
using Game;
using Game.UI;
using Pombix.Engine;
using static Game.UI.Kit;
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Host;

public sealed partial class Panel_RewardedAd
{
    /// <summary>
    /// The count-down card and the collect button share one place at the bottom, and Redraw shows
    /// one or the other. The reel carries a button, so that a click on the film counts as a click
    /// on the ad. The progress ring is a gold disc filled clockwise, with a paper disc inset by 16
    /// over its middle.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_RewardedAd>(w =>
    [
        Picture("Art/Backgrounds/Night").Fill().TakingPointer(),
        MergeReel.Build().At(0, -20).With(new Button()).Bind(out w.btn_ad).Bind(out w._reel),
        Picture("Art/Logos/logo").At(Anchor.Top, 0, -340),
        Pill(Theme.Calm.Face).Sized(240, 76).Docked(Anchor.TopLeft, Theme.Margin, -56).Holding(
            Text(Tr("Ad"), Theme.Caption.In(Color.White)).Fill(Insets.Symmetric(20, 4))),
        CloseButton("btn_closeAd").At(Anchor.TopRight, -100, -100).Bind(out w.btn_closeAd),
        Card(Theme.CardRadius).Sized(Theme.PopupWidth, 190).At(Anchor.Bottom, 0, 190).Bind(out w._countdown).Holding(
            Pill(Theme.Lilac).Sized(140).At(Anchor.Left, 104).Holding(
                Pill(Theme.Gold.Face).Fill().Set<Image>(ring => ring.FillMode = FillMode.Clockwise)
                    .Bind(out w.img_progress),
                Pill(Theme.Paper).Fill(16),
                Text(Theme.Title).Fill().Bind(out w.txt_countdown)),
            Text(Tr("Watch to the end to get your reward"), Theme.Body.Left).Fill(new Insets(210, 16, 40, 16))),
        TextButton("btn_collectAd", Tr("Collect reward"), Theme.Go, Icon("gift"))
            .Sized(720, 160).At(Anchor.Bottom, 0, 190).Bind(out w.btn_collectAd),
    ]);
}
