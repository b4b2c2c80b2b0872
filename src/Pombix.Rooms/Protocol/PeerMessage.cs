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
    // The client keeps one stream item and one call, and fills them for each that it encodes at once.

    [MessagePackObject]
    public sealed record StreamItem(int Serial, ReadOnlyMemory<byte>? Item) : PeerMessage
    {
        [Key(0)]
        public int Serial { get; internal set; } = Serial;

        [Key(1)]
        public ReadOnlyMemory<byte>? Item { get; internal set; } = Item;
    }

    [MessagePackObject]
    public sealed record Call(ObjectId Target, string? Method, object?[]? Arguments) : PeerMessage
    {
        [Key(0)]
        public ObjectId Target { get; internal set; } = Target;

        [Key(1)]
        public string? Method { get; internal set; } = Method;

        [Key(2)]
        public object?[]? Arguments { get; internal set; } = Arguments;
    }

    [MessagePackObject]
    public sealed record RaiseEvent(
        [property: Key(0)] byte Code,
        [property: Key(1)] Dictionary<string, object?>? Content) : PeerMessage;

    [MessagePackObject]
    public sealed record CreateObject([property: Key(0)] int Serial, [property: Key(1)] string? Template) : PeerMessage;

    [MessagePackObject]
    public sealed record DestroyObject([property: Key(0)] int Serial) : PeerMessage;
}
