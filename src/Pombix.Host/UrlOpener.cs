namespace Pombix.Host;

/// <summary>Hands web and mail addresses to the desktop, and nothing else: a path would be run as a program.</summary>
public sealed class UrlOpener(Action<Uri> launch, string storePage = "")
{
    /// <summary>Opens an http, https or mailto address, or for a store address the store page.</summary>
    public void Open(string? url)
    {
        var isStore = url?.StartsWith("market:", StringComparison.Ordinal) == true;
        if (Parse(isStore ? storePage : url) is { } address)
            launch(address);
    }

    internal static Uri? Parse(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto"
            ? address
            : null;
}
