/*
 * Builds the toast's bubble, inactive until ShowNotice, with offsets from the screen's centre.
 */
namespace Game;

public sealed partial class Panel_Notice
{
    /// <summary>
    /// The box reaches 24 and 6 beyond rect_notice on each side, which Bubble has to match.
    /// </summary>
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_Notice>(w =>
    [
        Group(
            Box(Theme.Ink.WithAlpha(0.94f), Theme.ButtonRadius).Fill(Insets.Symmetric(-24, -6)),
            Text(Theme.Body.In(Theme.Paper)).Fill(Padding / 2 - 1).Bind(out w.lb_notice)
        ).At(ToastPlace.Usual.X - Screen.Width / 2f, ToastPlace.Usual.Y - Screen.Height / 2f).Inactive()
            .Bind(out w.rect_notice),
    ]);
}
