using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>Names a network object within a room: its owner's number, and the owner's count of objects.</summary>
[MessagePackObject]
public readonly record struct ObjectId([property: Key(0)] int Owner, [property: Key(1)] int Serial);
