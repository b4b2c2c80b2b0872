/*
 * Runs the tutorial window around its page container. OnInit gives the container two callbacks,
 * both of which close the window, and the head one also opens the home screen. Each showing
 * refreshes the container and starts a tutorial record that hiding ends.
 */
namespace Game;

/// <summary>Explains the battle on three pages, the last of which leads into matching.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_PVPInstruction : BaseWindow
{
    private Transform safeArea = null!;
    private GBookUIContainer gBookUIContainer = null!;

    protected override void OnStart() => OpeniPhoneX(safeArea, true);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Normal;

    protected override void OnInit() => gBookUIContainer.InitSet(OnPageEnd_Head, OnPageEnd_End, null, null);

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        gBookUIContainer.Refresh(null);
        PombixEvent.Turtor_Record();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => PombixEvent.Turtor_End_Record();

    private void OnPageEnd_Head(object? data)
    {
        Hide();
        UIManager.Instance.ShowWindow<Panel_Welcome>();
    }

    /// <summary>
    /// Opens no window itself, unlike the head callback.
    /// </summary>
    private void OnPageEnd_End(object? data) => Hide();
}
