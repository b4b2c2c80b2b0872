namespace Pombix.Rooms;

/// <summary>Why a connection ended.</summary>
public enum DisconnectCause
{
    /// <summary><see cref="RoomClient.Disconnect"/> was called.</summary>
    Requested,

    /// <summary>The relay could not be reached in time, or turned the connection away.</summary>
    ConnectFailed,

    /// <summary>The relay closed the connection or fell silent.</summary>
    ConnectionLost,

    /// <summary>Too many messages piled up, unsent or waiting for <see cref="RoomClient.Pump"/>.</summary>
    Overflow,
}
