/*
 * Builds the waiting window, whose ring alone turns; at speed 6 a full turn takes 60 frames.
 */
namespace Game;

public sealed partial class Panel_Waiting
{
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_Waiting>(w =>
    [
        Backdrop(),
        Card(Theme.CardRadius).Sized(280).Holding(
            Icon("spinner", Theme.Calm.Shade).Sized(220).Bind(out w.img_Circle),
            PiecePicture(2).Sized(124)),
    ]).Set<Panel_Waiting>(w => w.speed = 6);
}
