using System.Text;

namespace Pombix.Engine;

/// <summary>The contents of a shipped file.</summary>
public sealed class TextAsset(byte[] bytes)
{
    public TextAsset(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    public byte[] Bytes { get; } = bytes;
    public string Text => Encoding.UTF8.GetString(Bytes);
}
