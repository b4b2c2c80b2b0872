/*
 * Walks a byte array with one cursor and a movable end. Values pass through Take, which checks
 * their length before advancing, while ReadRow narrows the end for its callback and then restores
 * it.
 */
using System.Buffers.Binary;
using System.Text;

namespace table;

/// <summary>Reads the values of the binary table, never past the end of the file or of the current row.</summary>
internal sealed class TableReader(byte[] data)
{
    private int _position;
    private int _bound = data.Length;

    public ReadOnlySpan<byte> Rest => data.AsSpan(_position.._bound);

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt()));

    public bool TryReadTag(out int tag)
    {
        var found = Rest.Length >= sizeof(int);
        tag = found ? ReadInt() : 0;
        return found;
    }

    public T ReadRow<T>(Func<TableReader, T> readFields)
    {
        // Checked against the outer bound before that bound moves, so a nested row cannot reach
        // past its container.
        var length = WithinBound(ReadInt());
        var outerBound = _bound;
        _bound = _position + length;
        var row = readFields(this);
        // Only the end is restored; the cursor stays where readFields stopped.
        _bound = outerBound;
        return row;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        var bytes = Rest[..WithinBound(count)];
        _position += count;
        return bytes;
    }

    private int WithinBound(int count) =>
        count >= 0 && count <= Rest.Length ? count : throw new InvalidDataException("Out of struct bound");
}
