using System.Buffers;

namespace Pombix.Engine;

/// <summary>A borrowed copy of a list, to walk while callbacks change the original.</summary>
internal readonly ref struct Snapshot<T>
{
    private readonly T[] _buffer;

    public Snapshot(List<T> list)
    {
        _buffer = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(_buffer);
        Items = _buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(_buffer, clearArray: true);
}
