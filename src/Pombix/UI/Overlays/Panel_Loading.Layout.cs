/*
 * Builds the loading window's tree: scenery, a piece picture above the centre and an outlined
 * caption below it.
 */
using PanelLoading;

namespace Game;

public sealed partial class Panel_Loading
{
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_Loading>(_ =>
    [
        Scenery(),
        PiecePicture(11).Sized(380).At(0, 80).With(new Loading_RotateAnimation()),
        Text(Tr("Loading..."), Theme.Title.Outlined()).At(0, -200),
    ]);
}
