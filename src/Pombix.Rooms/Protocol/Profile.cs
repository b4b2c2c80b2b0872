using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>What a player shows of itself to the other one.</summary>
[MessagePackObject]
public sealed record Profile(
    [property: Key(0)] string? Nickname,
    [property: Key(1)] Dictionary<string, object?>? Properties);
