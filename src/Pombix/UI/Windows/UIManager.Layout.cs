/*
 * Builds the interface root that InitUIRoot clones when the scene has none, with canvas and camera
 * as direct children, where the manager looks for them.
 */
namespace Game.UI;

public sealed partial class UIManager
{
    [Template(UIResourceDefine.uiRootPrefabPath)]
    private static SceneObject BuildRoot() => Group(
        Group().Named("Canvas").With(new Canvas()).With(new CanvasScaler()).With(new UIAdaptor()),
        Group().Named(CameraName).With(new Camera()),
        Group().Named("EventSystem").With(new MyInputModule()));
}
