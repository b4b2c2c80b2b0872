/*
 * Shows a subject and a text, and reports through a callback what the player did. Offer stores
 * both for the buttons; Copy, Cancel, the backdrop and the back key end in Dismiss, which closes
 * the panel and answers.
 */
using Game;
using Game.UI;
using Game.UI.Core;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>Shows a text to be shared, with Copy and Cancel. Each offer is answered once.</summary>
[UIResPath(Path)]
public sealed partial class Panel_ShareSheet : BaseWindow
{
    private const string Path = "Host/Panel_ShareSheet";

    /// <summary>A long link would fill the sheet. It is copied whole all the same.</summary>
    private const int MaxShownLength = 170;

    private Transform _body = null!;
    private Label txt_subject = null!;
    private Label txt_shared = null!;
    private Button btn_beside = null!;
    private Button btn_cancelShare = null!;
    private Button btn_copyShare = null!;
    private Action<ShareResult>? _onResult;
    private string _text = "";

    public void Offer(string subject, string text, Action<ShareResult> onResult)
    {
        // An offer still waiting is answered before its callback is overwritten, or its caller
        // would never hear.
        Answer(ShareResult.NotShared);
        (_text, _onResult) = (text, onResult);
        txt_subject.Text = subject;
        txt_shared.Text = text.Length <= MaxShownLength ? text : text[..MaxShownLength] + "…";
        // An earlier Dismiss may still be animating this same body.
        UIAnimationHelper.Cancel(_body);
        UIAnimationHelper.UIScaleAnimation_Open(_body);
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    protected override void OnInit()
    {
        btn_beside.Clicked = btn_cancelShare.Clicked = OnAndroidBackDown;
        btn_copyShare.Clicked = Copy;
    }

    protected override void OnAndroidBackDown() => Dismiss(ShareResult.NotShared);

    /// <summary>
    /// Answers a hide that bypassed Dismiss; does nothing once the offer is answered.
    /// </summary>
    protected override void OnHide(UIWindowContextData? hideData) => Answer(ShareResult.Unknown);

    private void Copy()
    {
        // A second click during the closing animation would copy and notify again.
        if (UIAnimationHelper.IsHiding(_body))
            return;

        Application.Clipboard.Text = _text;
        NoticeHelper.ShowNotcie(Kit.Tr("Copied to the clipboard"), true, 2);
        Dismiss(ShareResult.Shared);
    }

    private void Dismiss(ShareResult result)
    {
        PopOut(_body);
        Answer(result);
    }

    private void Answer(ShareResult result)
    {
        // Cleared before the call, so that a callback which makes a new offer neither gets
        // answered twice nor loses the new callback.
        var onResult = _onResult;
        _onResult = null;
        onResult?.Invoke(result);
    }
}
