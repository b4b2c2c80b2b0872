namespace Pombix.Engine;

/// <summary>A key going down or repeating, typed text, or text that an input method is still composing.</summary>
public readonly record struct KeyEvent(Key Key = Key.None, string? Text = null, string? Composition = null)
{
    public bool Shift { get; init; }

    /// <summary>Control, or Command on a Mac.</summary>
    public bool Command { get; init; }
}
