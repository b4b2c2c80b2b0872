using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>What the relay tells a client.</summary>
[Union(0, typeof(Forwarded))]
[Union(1, typeof(Echoed))]
[Union(2, typeof(Joined))]
[Union(3, typeof(Refused))]
[Union(4, typeof(Left))]
[Union(5, typeof(PlayerEntered))]
[Union(6, typeof(PlayerLeft))]
public abstract record Notice
{
    internal bool IsReply => this is Echoed or Joined or Refused or Left;

    /// <summary>The other player's payload, under the number that the relay knows that player by.</summary>
    [MessagePackObject]
    public sealed record Forwarded([property: Key(0)] int Sender, [property: Key(1)] ReadOnlyMemory<byte>? Payload)
        : Notice;

    [MessagePackObject]
    public sealed record Echoed([property: Key(0)] ReadOnlyMemory<byte>? Payload) : Notice;

    /// <summary>The client is in a room under this number. With no master there yet, it has created the room.</summary>
    [MessagePackObject]
    public sealed record Joined(
        [property: Key(0)] string RoomName,
        [property: Key(1)] int Number,
        [property: Key(2)] Member? Master) : Notice;

    [MessagePackObject]
    public sealed record Refused([property: Key(0)] RoomError Error) : Notice;

    [MessagePackObject]
    public sealed record Left : Notice;

    [MessagePackObject]
    public sealed record PlayerEntered([property: Key(0)] Member Player) : Notice;

    [MessagePackObject]
    public sealed record PlayerLeft : Notice;
}
