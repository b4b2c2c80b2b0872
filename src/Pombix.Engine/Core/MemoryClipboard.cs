namespace Pombix.Engine;

/// <summary>A clipboard for runs without a desktop.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
