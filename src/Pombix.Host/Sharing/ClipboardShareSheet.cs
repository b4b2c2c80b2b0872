using Game;
using Game.UI;

namespace Pombix.Host;

/// <summary>Sharing on a desktop: the player copies the text and pastes it wherever they like.</summary>
internal sealed class ClipboardShareSheet : IShareSheet
{
    public void Share(string subject, string text, Action<ShareResult> onResult)
    {
        if (UIManager.Instance.ShowWindow<Panel_ShareSheet>() is { } sheet)
            sheet.Offer(subject, text, onResult);
        else
            onResult(ShareResult.Unknown);
    }
}
