using Pombix.Engine;

namespace Pombix.Host;

/// <summary>What differs between a game in a window and a game without a display.</summary>
public sealed record HostOptions
{
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int? Seed { get; init; }

    /// <summary>The link that the program was started with.</summary>
    public string? LaunchLink { get; init; }

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>Shows an address that has passed the <see cref="UrlOpener"/>.</summary>
    public Action<Uri> Launch { get; init; } = _ => { };
}
