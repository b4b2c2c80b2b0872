/*
 * Lays out the notice that no video is ready. Its OK button needs the name btn_watchAds, since
 * OnClickCollider recognises buttons by name and would ignore a tap on any other.
 */
namespace Game;

public sealed partial class Panel_NoADTip
{
    private const string TemplatePath = "UIPrefabs/NoAds/Panel_NoADTip";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_NoADTip>(_ =>
    [
        Backdrop(),
        Popup(Tr("Notice"), height: 680,
            CloseButton(),
            Icon("video", Theme.Calm.Face).Sized(200).At(Anchor.Top, y: -216),
            Text(Tr("Video not ready"), Theme.Heading).Sized(820, 130).At(Anchor.Top, y: -396),
            TextButton("btn_watchAds", Tr("OK"), Theme.Go).Sized(480, Theme.ButtonHeight).At(Anchor.Bottom, y: 118)),
    ]);
}
