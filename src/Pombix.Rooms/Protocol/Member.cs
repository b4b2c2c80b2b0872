using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>A player as the relay knows one: a number never reused in its room, and an encoded profile.</summary>
[MessagePackObject]
public sealed record Member([property: Key(0)] int Number, [property: Key(1)] byte[] Profile);
