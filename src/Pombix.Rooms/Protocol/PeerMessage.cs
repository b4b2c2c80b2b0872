using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>What one player tells the other. The relay does not check it, so any field may be missing.</summary>
[Union(0, typeof(StreamItem))]
[Union(1, typeof(Call))]
[Union(2, typeof(RaiseEvent))]
[Union(3, typeof(CreateObject))]
[Union(4, typeof(DestroyObject))]
public abstract record PeerMessage
{
    [MessagePackObject]
    public sealed record StreamItem([property: Key(0)] int Serial, [property: Key(1)] ReadOnlyMemory<byte>? Item)
        : PeerMessage;

    [MessagePackObject]
    public sealed record Call(
        [property: Key(0)] ObjectId Target,
        [property: Key(1)] string? Method,
        [property: Key(2)] object?[]? Arguments) : PeerMessage;

    [MessagePackObject]
    public sealed record RaiseEvent(
        [property: Key(0)] byte Code,
        [property: Key(1)] Dictionary<string, object?>? Content) : PeerMessage;

    [MessagePackObject]
    public sealed record CreateObject([property: Key(0)] int Serial, [property: Key(1)] string? Template) : PeerMessage;

    [MessagePackObject]
    public sealed record DestroyObject([property: Key(0)] int Serial) : PeerMessage;
}
