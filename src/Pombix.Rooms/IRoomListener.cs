namespace Pombix.Rooms;

/// <summary>What a <see cref="RoomClient"/> reports, always from inside <see cref="RoomClient.Pump"/>.</summary>
/// <remarks>The client's state is up to date in each callback, and the client may be called from it.</remarks>
public interface IRoomListener
{
    /// <summary>Rooms can be created and joined: after connecting, and again after leaving a room.</summary>
    void OnConnected();

    /// <summary>
    /// The connection ended or could not be made; <see cref="RoomClient.Reconnect"/> is accepted from here on.
    /// <see cref="OnLeftRoom"/> comes first when the client was in a room.
    /// </summary>
    void OnDisconnected(DisconnectCause cause);

    /// <summary>This client made <see cref="RoomClient.Room"/>. <see cref="OnJoinedRoom"/> follows.</summary>
    void OnCreatedRoom();

    /// <summary><see cref="RoomClient.CreateRoom"/> failed. The client stays connected.</summary>
    void OnCreateRoomFailed(RoomError code, string message);

    /// <summary>This client is in <see cref="RoomClient.Room"/>. A player already there can be read.</summary>
    void OnJoinedRoom();

    /// <summary><see cref="RoomClient.JoinRoom"/> failed. The client stays connected.</summary>
    void OnJoinRoomFailed(RoomError code, string message);

    /// <summary><see cref="RoomClient.JoinRandomOrCreateRoom"/> failed. The client stays connected.</summary>
    void OnJoinRandomFailed(RoomError code, string message);

    /// <summary>
    /// This client is out of its room, and the room's objects have been destroyed. <see cref="OnConnected"/> or
    /// <see cref="OnDisconnected"/> follows.
    /// </summary>
    void OnLeftRoom();

    /// <summary>Another player came in. The name and properties can be read.</summary>
    void OnPlayerEntered(RoomPlayer player);

    /// <summary>
    /// The other player left, disconnected or fell silent, after everything that player sent. This client is the master
    /// now. The other player's objects stay until this client leaves too.
    /// </summary>
    void OnPlayerLeft(RoomPlayer player);

    /// <summary>The other player raised an event.</summary>
    void OnEvent(RaisedEvent raised);

    /// <summary>Either player called <see cref="RoomClient.CreateObject"/>: build this side's copy.</summary>
    /// <returns>Who handles the object's calls and stream, or null to ignore the object.</returns>
    INetworkObjectHandler? OnObjectCreated(NetworkObject created);

    /// <summary>A message made no sense or was too large to send, and was dropped. Meant for the log.</summary>
    void OnMessageDropped(string reason);
}
