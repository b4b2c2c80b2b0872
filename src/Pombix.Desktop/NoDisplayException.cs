namespace Pombix.Desktop;

/// <summary>There is nowhere to open a window.</summary>
internal sealed class NoDisplayException(string? detail)
    : Exception($"There is no display to open a window on ({detail}).");
