namespace Pombix.Engine;

/// <summary>Everything that the engine takes from the outside world. The defaults suit a test.</summary>
public sealed class Platform
{
    public required KeyValueStore Store { get; init; }

    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder that the game may write files to.</summary>
    public string DataDirectory { get; init; } = Path.GetTempPath();

    /// <summary>The calendar clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every draw of <see cref="Rng"/> repeatable.</summary>
    public int? Seed { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public IHaptics Haptics { get; init; } = new NoHaptics();

    public Action<string> OpenUrl { get; init; } = _ => { };
}
