/*
 * Closes the notice from either of its buttons and destroys the window instead of only hiding it.
 * No button is bound to a field, so the names tested in OnClickCollider must match those of the
 * built objects.
 */
namespace Game;

/// <summary>Says that there is no video to watch.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_NoADTip : BaseWindow
{
    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit() => SceneObject.Require<Canvas>().SortingLayer = "pop";

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        if (go.Name == "btn_close")
            VorelDebug.Log("点击关闭");
        if (go.Name is "btn_close" or "btn_watchAds")
            UIManager.Instance.HideWindowAndDestroy<Panel_NoADTip>();
    }
}
