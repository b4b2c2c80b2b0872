using Pombix.Rooms;

namespace Game.Tests;

/// <summary>An opponent that is only a room client: it sends what a test tells it to, and notes what it gets.</summary>
internal sealed class ScriptedPeer : IRoomListener, INetworkObjectHandler
{
    public RoomClient Client { get; } = new() { LocalPlayer = { Nickname = "Peer" } };
    public NetworkObject Model { get; private set; } = null!;
    public List<RaisedEvent> Events { get; } = [];
    public List<RemoteCall> Calls { get; } = [];

    public void LoadBattle()
    {
        Model = Client.CreateObject(ShowBoxModel.TemplatePath)!;
        Client.RaiseEvent(PXPunMgr.OtherPlayerLoadGamePlaye_EventCode);
    }

    public void SendStartTime(object start) => Client.RaiseEvent(
        PXPunMgr.GamePlayStartSeverTime_EventCode, new Dictionary<string, object?> { ["onlineStartTime"] = start });

    public void Call(string method, params object[] arguments) => Model.Call(method, CallTarget.Other, arguments);

    public void OnEvent(RaisedEvent raised) => Events.Add(raised);

    public void OnCall(RemoteCall call) => Calls.Add(call);

    public INetworkObjectHandler OnObjectCreated(NetworkObject created) => this;

    public byte[]? WriteStream() => null;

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

    public void OnPlayerLeft(RoomPlayer player) { }

    public void OnMessageDropped(string reason) { }
}
