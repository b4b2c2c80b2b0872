namespace Pombix.Rooms;

/// <summary>Why the relay would not create a room or let a player into one.</summary>
public enum RoomError
{
    /// <summary>No room of that name exists for this version of the application.</summary>
    RoomNotFound,

    RoomFull,

    RoomClosed,

    /// <summary>The relay holds as many rooms as it can.</summary>
    RelayFull,
}
