namespace Pombix.Rooms;

/// <summary>Packs values into bytes and back, least significant bit first, with variable-length integers.</summary>
/// <remarks>
/// To encode, write the values and call <see cref="TakeBytes"/>. To decode, call <see cref="Load"/> and read them in
/// the same order. Every read throws <see cref="InvalidDataException"/> when the data is too short or malformed, so a
/// loop over a count that a peer made up ends with the data.
/// </remarks>
/// <param name="words">How many 32-bit words to make room for at first. The buffer grows as needed.</param>
public sealed class BitBuffer(int words)
{
    private const uint MoreFollows = 0x80;

    // One spare byte past the data lets any field be handled as two bytes, wherever it starts.
    private byte[] _bytes = new byte[words * sizeof(uint) + 2];
    private int _written;
    private int _read;

    /// <summary>The length of the array that <see cref="TakeBytes"/> would give now.</summary>
    public int Length => (_written + 7) / 8;

    /// <summary>Empties the buffer and keeps its memory.</summary>
    public void Clear()
    {
        Array.Clear(_bytes, 0, Length);
        _written = _read = 0;
    }

    /// <summary>Replaces the contents by <paramref name="bytes"/>, to be read from their start.</summary>
    public void Load(ReadOnlySpan<byte> bytes)
    {
        Clear();
        Reserve(bytes.Length);
        bytes.CopyTo(_bytes);
        _written = bytes.Length * 8;
    }

    /// <summary>Gives what was written and empties the buffer. A partly used last byte gets a closing 1 bit.</summary>
    public byte[] TakeBytes()
    {
        if (_written % 8 != 0)
            WriteBool(true);
        var bytes = _bytes[..Length];
        Clear();
        return bytes;
    }

    /// <summary>
    /// Gives what <see cref="TakeBytes"/> would, in the buffer's own memory, which holds it until the next write or
    /// <see cref="Clear"/>.
    /// </summary>
    public ReadOnlyMemory<byte> Close()
    {
        if (_written % 8 != 0)
            WriteBool(true);
        return _bytes.AsMemory(0, Length);
    }

    /// <summary>Writes one bit.</summary>
    public void WriteBool(bool value) => WriteBits(value ? 1u : 0u, 1);

    /// <summary>Writes eight bits.</summary>
    public void WriteByte(byte value) => WriteBits(value, 8);

    /// <summary>Writes an unsigned variable-length integer: one byte up to 127, three at most.</summary>
    public void WriteUShort(ushort value) => WriteVarint(value);

    /// <summary>Writes a zigzag variable-length integer, so that small values of either sign take one byte.</summary>
    public void WriteInt(int value) => WriteVarint((uint)((value << 1) ^ (value >> 31)));

    /// <summary>Reads what <see cref="WriteBool"/> wrote.</summary>
    public bool ReadBool() => ReadBits(1) != 0;

    /// <summary>Reads what <see cref="WriteByte"/> wrote.</summary>
    public byte ReadByte() => (byte)ReadBits(8);

    /// <summary>Reads what <see cref="WriteUShort"/> wrote.</summary>
    public ushort ReadUShort() => (ushort)ReadVarint(ushort.MaxValue);

    /// <summary>Reads what <see cref="WriteInt"/> wrote.</summary>
    public int ReadInt()
    {
        var zigzag = ReadVarint(uint.MaxValue);
        return (int)(zigzag >> 1) ^ -(int)(zigzag & 1);
    }

    private void WriteVarint(uint value)
    {
        for (; value >= MoreFollows; value >>= 7)
            WriteByte((byte)(value | MoreFollows));
        WriteByte((byte)value);
    }

    private uint ReadVarint(uint max)
    {
        var value = 0UL;
        for (var shift = 0; shift < 32 && value <= max; shift += 7)
        {
            var group = ReadBits(8);
            value |= (ulong)(group & ~MoreFollows) << shift;
            if (group < MoreFollows && value <= max)
                return (uint)value;
        }

        throw new InvalidDataException("A number is too large for its type.");
    }

    private void WriteBits(uint value, int count)
    {
        var (index, offset) = Math.DivRem(_written, 8);
        Reserve(index + 1);
        _bytes[index] |= (byte)(value << offset);
        _bytes[index + 1] = (byte)(value << offset >> 8);
        _written += count;
    }

    private uint ReadBits(int count)
    {
        if (_read + count > _written)
            throw new InvalidDataException("The data ends too soon.");

        var (index, offset) = Math.DivRem(_read, 8);
        _read += count;
        return (uint)((_bytes[index] | _bytes[index + 1] << 8) >> offset & (1 << count) - 1);
    }

    private void Reserve(int length)
    {
        if (length >= _bytes.Length)
            Array.Resize(ref _bytes, length * 2);
    }
}
