using System.Text;

namespace Pombix.Engine;

/// <summary>
/// A stored text kept as the UTF-8 that it was given in, in a buffer of its own that later texts reuse.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _bytes = [];

    public ReadOnlySpan<byte> Bytes => _bytes.AsSpan(0, Length);

    public int Length { get; private set; }

    /// <summary>Grows the buffer now for texts of up to this many bytes.</summary>
    public void MakeRoom(int bytes)
    {
        if (_bytes.Length < bytes)
            Array.Resize(ref _bytes, bytes);
    }

    /// <summary>Takes a copy of the text; the buffer grows only for a longer one.</summary>
    public void Set(ReadOnlySpan<byte> utf8)
    {
        if (_bytes.Length < utf8.Length)
            _bytes = new byte[Math.Max(utf8.Length, 2 * _bytes.Length)];
        utf8.CopyTo(_bytes);
        Length = utf8.Length;
    }

    public override string ToString() => Encoding.UTF8.GetString(Bytes);
}
