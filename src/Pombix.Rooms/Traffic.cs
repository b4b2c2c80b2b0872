namespace Pombix.Rooms;

/// <summary>What went over the connection in one direction, without the transport's own framing.</summary>
public readonly record struct Traffic(int Messages, long Bytes)
{
    internal Traffic Plus(int bytes) => new(Messages + 1, Bytes + bytes);
}
