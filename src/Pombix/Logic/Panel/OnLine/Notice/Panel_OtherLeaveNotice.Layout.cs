/*
 * Lays out the count-down notice and binds the ring, the digits and the message to the fields that
 * StartCountDown writes to.
 */
namespace Game;

public sealed partial class Panel_OtherLeaveNotice
{
    private const string TemplatePath = "UIPrefabs/Panel_Online/Notice/Panel_OtherLeaveNotice";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_OtherLeaveNotice>(w =>
    [
        Backdrop(),
        Popup(Tr("Notice"), height: 700,
            Ring(Theme.Lilac).At(Anchor.Top, y: -240).Holding(
                Ring(Theme.Hot.Face).Set<Image>(ring => ring.FillMode = FillMode.Clockwise).Bind(out w.img_time),
                Text(Theme.Huge).Sized(170).Bind(out w.txt_time)),
            Text(Theme.Body).Fill(new Insets(Theme.Margin, 390, Theme.Margin, 50)).Bind(out w.txt_message)),
    ]);

    /// <summary>
    /// The fill is clear, so only the 28-wide border shows; the coloured ring lies over the lilac
    /// one as its track.
    /// </summary>
    private static SceneObject Ring(Color color) =>
        Pill(Color.Clear).Sized(250).Bordered(color, 28);
}
