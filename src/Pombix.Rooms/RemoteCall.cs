namespace Pombix.Rooms;

/// <summary>A call that arrived for a <see cref="NetworkObject"/>.</summary>
/// <param name="Sender">Who made the call, as the relay vouches.</param>
/// <param name="Method">The name that the sender gave. It may be anything.</param>
/// <param name="Arguments">
/// Whatever the sender put in, so match rather than cast: <c>call is { Method: "Show", Arguments: [int id] }</c>.
/// </param>
public readonly record struct RemoteCall(RoomPlayer Sender, string Method, object?[] Arguments);
