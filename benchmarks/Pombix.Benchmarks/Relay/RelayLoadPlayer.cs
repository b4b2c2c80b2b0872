using System.Diagnostics;
using System.Runtime.InteropServices;
using Pombix.Rooms;

namespace Pombix.Benchmarks;

/// <summary>Sends what a busy battle sends, numbered and timed, and checks what its opponent sends.</summary>
internal sealed class RelayLoadPlayer : IRoomListener, INetworkObjectHandler
{
    // The positions of fifty pieces three times a second, and four drops, merges or removals.
    private const int StreamRate = 3;
    private const int StreamBytes = 400;
    private const int CallsPerSecond = 4;

    private readonly List<double> _delays;
    private NetworkObject? _board;
    private long _nextCallAt;

    public RelayLoadPlayer(Uri url, List<double> delays)
    {
        _delays = delays;
        Client = new RoomClient { ServerUrl = url, StreamRate = StreamRate };
        Client.Connect();
    }

    public RoomClient Client { get; }

    public bool HasOpponent => _board is not null;

    public bool IsPlaying { get; set; }

    public int Sent { get; private set; }

    public int Received { get; private set; }

    public int OutOfOrder { get; private set; }

    public void Update()
    {
        Client.Pump(this);
        var now = Stopwatch.GetTimestamp();
        if (now < _nextCallAt)
            return;

        _nextCallAt = now + Random.Shared.NextInt64(2 * Stopwatch.Frequency / CallsPerSecond);
        if (IsPlaying)
            _board?.Call("OnPombixMerge", CallTarget.Other, NextMessage(Marshal.SizeOf<Stamp>()));
    }

    public void OnConnected() => Client.JoinRandomOrCreateRoom();

    public void OnJoinedRoom()
    {
        if (Client.Room?.OtherPlayer is { } master)
            OnPlayerEntered(master);
    }

    public void OnPlayerEntered(RoomPlayer player) => _board = Client.CreateObject("Board");

    public INetworkObjectHandler OnObjectCreated(NetworkObject created) => this;

    // A bare null would take the memory's type, and so be an empty item that is sent and cannot be read.
    public ReadOnlyMemory<byte>? WriteStream() =>
        IsPlaying ? new ReadOnlyMemory<byte>(NextMessage(StreamBytes)) : default(ReadOnlyMemory<byte>?);

    public void OnCall(RemoteCall call) => ReadStream((byte[])call.Arguments[0]!);

    public void ReadStream(byte[] item)
    {
        var stamp = MemoryMarshal.Read<Stamp>(item);
        _delays.Add(Stopwatch.GetElapsedTime(stamp.SentAt).TotalMilliseconds);
        if (stamp.Number != Received++)
            OutOfOrder++;
    }

    public void OnCreateRoomFailed(RoomError code, string message) => throw new InvalidOperationException(message);

    public void OnJoinRoomFailed(RoomError code, string message) => throw new InvalidOperationException(message);

    public void OnJoinRandomFailed(RoomError code, string message) => throw new InvalidOperationException(message);

    public void OnMessageDropped(string reason) => throw new InvalidOperationException(reason);

    public void OnDisconnected(DisconnectCause cause) { }

    public void OnCreatedRoom() { }

    public void OnLeftRoom() { }

    public void OnPlayerLeft(RoomPlayer player) { }

    public void OnEvent(RaisedEvent raised) { }

    public void OnDestroyed() { }

    private byte[] NextMessage(int length)
    {
        var message = new byte[length];
        MemoryMarshal.Write(message, new Stamp(Sent++, Stopwatch.GetTimestamp()));
        return message;
    }

    private readonly record struct Stamp(int Number, long SentAt);
}
