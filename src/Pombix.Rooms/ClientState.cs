namespace Pombix.Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands. Each state ending in "ing" is left with a callback.</summary>
public enum ClientState
{
    /// <summary>Never connected, or no longer. Only here are connecting and reconnecting accepted.</summary>
    Disconnected,

    Connecting,

    /// <summary>Connected and in no room. Only here are creating and joining accepted.</summary>
    Connected,

    /// <summary>Waiting for the answer to a request to create or join a room.</summary>
    Joining,

    InRoom,

    Leaving,

    Disconnecting,
}
