/*
 * Lays out a dim box in the top right corner with two labels, the current rate above the low one,
 * for Panel_FPS to fill.
 */
namespace Game;

public sealed partial class Panel_FPS
{
    private const string TemplatePath = "UIPrefabs/Panel_FPS/Panel_FPS";

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_FPS>(w =>
    [
        Box(Theme.Dim, Theme.TileRadius).Sized(320, 124).Docked(Anchor.TopRight, -Theme.Gap, -Theme.Gap).Holding(
            Text(Theme.Caption.In(Color.White)).Sized(290, 50).At(0, 25).Bind(out w.RunTime_FpsText),
            Text(Theme.Caption.In(Color.White)).Sized(290, 50).At(0, -25).Bind(out w.RunTime_LowFpsText)),
    ]);
}
