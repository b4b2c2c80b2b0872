/*
 * Gives test opponents a room client and empty answers to its callbacks, so that a subclass
 * overrides only what it wants to react to. Sending happens only when a caller uses Client or
 * SendStartTime.
 */
using Game;
using Pombix.Rooms;

namespace Pombix.Playtest;

/// <summary>An opponent that is only a room client, and by itself neither sends nor answers anything.</summary>
public abstract class QuietPeer(Uri? server = null) : IRoomListener, INetworkObjectHandler
{
    public RoomClient Client { get; } = new() { ServerUrl = server, LocalPlayer = { Nickname = "Peer" } };

    /// <summary>
    /// The value goes out unchecked, so a caller can send null or a type that the game does not
    /// expect.
    /// </summary>
    public void SendStartTime(object? start) => Client.RaiseEvent(
        PXPunMgr.GamePlayStartSeverTime_EventCode, new Dictionary<string, object?> { ["onlineStartTime"] = start });

    /// <summary>
    /// Returning the peer itself makes it the handler for each created object, so their calls and
    /// streams arrive here together.
    /// </summary>
    public virtual INetworkObjectHandler OnObjectCreated(NetworkObject created) => this;

    public virtual ReadOnlyMemory<byte>? WriteStream() => null;

    public virtual void OnEvent(RaisedEvent raised) { }

    public virtual void OnCall(RemoteCall call) { }

    public virtual void OnPlayerLeft(RoomPlayer player) { }

    public void ReadStream(byte[] item) { }

    public void OnDestroyed() { }

    public void OnConnected() { }

    public void OnDisconnected(DisconnectCause cause) { }

    public void OnCreatedRoom() { }

    public void OnCreateRoomFailed(RoomError code, string message) { }

    public void OnJoinedRoom() { }

    public void OnJoinRoomFailed(RoomError code, string message) { }

    public void OnJoinRandomFailed(RoomError code, string message) { }

    public void OnLeftRoom() { }

    public void OnPlayerEntered(RoomPlayer player) { }

    public void OnMessageDropped(string reason) { }
}
