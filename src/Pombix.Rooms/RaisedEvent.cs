namespace Pombix.Rooms;

/// <summary>An event that the other player raised with <see cref="RoomClient.RaiseEvent"/>.</summary>
/// <param name="Sender">Who raised it, as the relay vouches.</param>
/// <param name="Code">What kind of event it is. The codes are the application's own.</param>
/// <param name="Content">The table that came with it, if any. Check the type of each value.</param>
public readonly record struct RaisedEvent(RoomPlayer Sender, byte Code, IReadOnlyDictionary<string, object?>? Content);
