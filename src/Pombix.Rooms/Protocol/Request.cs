using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>What a client asks of the relay.</summary>
[Union(0, typeof(Forward))]
[Union(1, typeof(JoinRandom))]
[Union(2, typeof(Create))]
[Union(3, typeof(Join))]
[Union(4, typeof(Close))]
[Union(5, typeof(Leave))]
public abstract record Request
{
    internal bool ExpectsReply => this is Enter or Leave or Forward { Echo: true };

    /// <summary>Pass an encoded <see cref="PeerMessage"/> on, unread; with an echo, to the sender too.</summary>
    /// <remarks>
    /// Bytes as memory are written as an array is, and may so lie in a buffer that the sender keeps. The client keeps
    /// one of these too, and fills it for each message that it encodes at once.
    /// </remarks>
    [MessagePackObject]
    public sealed record Forward(ReadOnlyMemory<byte>? Payload, bool Echo) : Request
    {
        [Key(0)]
        public ReadOnlyMemory<byte>? Payload { get; internal set; } = Payload;

        [Key(1)]
        public bool Echo { get; internal set; } = Echo;
    }

    /// <summary>Any way into a room. The relay keeps the encoded profile, unread, for the other player.</summary>
    public abstract record Enter([property: Key(0)] string Version, [property: Key(1)] byte[] Profile) : Request;

    /// <summary>The client's identity outlasts its connections, so that it is never matched with itself.</summary>
    [MessagePackObject]
    public sealed record JoinRandom(string Version, byte[] Profile, [property: Key(2)] Guid Client)
        : Enter(Version, Profile);

    [MessagePackObject]
    public sealed record Create(string Version, byte[] Profile) : Enter(Version, Profile);

    [MessagePackObject]
    public sealed record Join(string Version, byte[] Profile, [property: Key(2)] string RoomName)
        : Enter(Version, Profile);

    [MessagePackObject]
    public sealed record Close : Request;

    [MessagePackObject]
    public sealed record Leave : Request;
}
