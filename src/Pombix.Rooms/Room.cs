using System.Runtime.InteropServices;
using Pombix.Rooms.Protocol;

namespace Pombix.Rooms;

/// <summary>The room that a client is in: at most two players, and the objects that they created.</summary>
public sealed class Room
{
    private const int MaxObjectsPerPlayer = 16;

    private readonly RoomClient _client;
    private readonly Dictionary<ObjectId, NetworkObject> _objects = [];
    private int _lastSerial;

    internal Room(RoomClient client, string name, RoomPlayer? otherPlayer)
    {
        _client = client;
        Name = name;
        OtherPlayer = otherPlayer;
    }

    /// <summary>The unguessable name that the relay chose, for <see cref="RoomClient.JoinRoom"/>.</summary>
    public string Name { get; }

    /// <summary>The other player, or null while the local one is alone.</summary>
    public RoomPlayer? OtherPlayer { get; internal set; }

    /// <summary>1 or 2.</summary>
    public int PlayerCount => OtherPlayer is null ? 1 : 2;

    internal bool IsCurrent => _client.Room == this;

    internal bool Holds(NetworkObject target) => _objects.GetValueOrDefault(target.Id) == target;

    internal bool Send(PeerMessage message, CallTarget target = CallTarget.Other) =>
        IsCurrent && _client.Forward(message, echo: target == CallTarget.All);

    internal bool SendCall(ObjectId id, string method, object?[] arguments, CallTarget target) =>
        IsCurrent && _client.ForwardCall(id, method, arguments, echo: target == CallTarget.All);

    /// <summary>Queues a callback that is void if the client is out of this room by its turn.</summary>
    internal void Report(Action<IRoomListener> callback) => _client.Report(listener =>
    {
        if (IsCurrent)
            callback(listener);
    });

    internal NetworkObject? CreateObject(string template)
    {
        var owner = _client.LocalPlayer;
        return HasSpaceFor(owner) && Send(new PeerMessage.CreateObject(++_lastSerial, template))
            ? Add(new NetworkObject(this, owner, _lastSerial, template))
            : null;
    }

    internal void Remove(NetworkObject target)
    {
        _objects.Remove(target.Id);
        _client.Report(_ => target.Handler?.OnDestroyed());
    }

    internal void RemoveAllObjects()
    {
        foreach (var target in _objects.Values.ToArray())
            Remove(target);
    }

    internal void WriteStreams()
    {
        foreach (var target in _objects.Values)
        {
            if (target.IsMine)
                _client.Report(this, target);
        }
    }

    /// <summary>
    /// Runs what <see cref="RoomClient.Report(Room, NetworkObject, PeerMessage?, RoomPlayer?)"/> queued: void if the
    /// client is out of this room by its turn.
    /// </summary>
    internal void Deliver(NetworkObject target, PeerMessage? message, RoomPlayer? sender)
    {
        if (!IsCurrent)
            return;

        switch (message)
        {
            case PeerMessage.StreamItem(_, { } item):
                target.Handler?.ReadStream(ArrayOf(item));
                break;
            case PeerMessage.Call(_, { } method, { } arguments):
                target.Handler?.OnCall(new RemoteCall(sender!, method, arguments));
                break;
            case null:
                if (Holds(target) && target.Handler?.WriteStream() is { } written)
                    _client.ForwardItem(target.Id.Serial, written);
                break;
        }
    }

    /// <summary>Takes a message that the connection read, null if it was unreadable.</summary>
    /// <remarks>The closures of the rarer messages are made apart, so that a message of play makes none.</remarks>
    internal void Receive(RoomPlayer sender, PeerMessage? message)
    {
        // Only calls name an owner. Everything else is looked up under the sender, who so cannot touch our objects.
        switch (message)
        {
            case PeerMessage.RaiseEvent(var code, var content):
                ReportEvent(new RaisedEvent(sender, code, content));
                break;
            case PeerMessage.CreateObject(var serial, { } template) when Owned(serial) is null && HasSpaceFor(sender):
                Add(new NetworkObject(this, sender, serial, template));
                break;
            case PeerMessage.DestroyObject(var serial) when Owned(serial) is { } target:
                Remove(target);
                break;
            case PeerMessage.StreamItem(var serial, { }) item when Owned(serial) is { } target:
                _client.Report(this, target, item);
                break;
            case PeerMessage.Call(var id, { }, { }) call when _objects.TryGetValue(id, out var target):
                _client.Report(this, target, call, sender);
                break;
            case var other:
                ReportDropped(other?.GetType().Name ?? "unreadable");
                break;
        }

        NetworkObject? Owned(int serial) => _objects.GetValueOrDefault(new ObjectId(sender.Number, serial));
    }

    private void ReportEvent(RaisedEvent raised) => Report(listener => listener.OnEvent(raised));

    private void ReportDropped(string kind) =>
        Report(listener => listener.OnMessageDropped($"A message ({kind}) is malformed or has no target."));

    // The decoder gives each item an array of its own, so this copies nothing.
    private static byte[] ArrayOf(ReadOnlyMemory<byte> item) =>
        MemoryMarshal.TryGetArray(item, out var whole) && whole is { Offset: 0, Array: { } array }
            && whole.Count == array.Length
            ? array
            : item.ToArray();

    private bool HasSpaceFor(RoomPlayer owner) =>
        _objects.Keys.Count(id => id.Owner == owner.Number) < MaxObjectsPerPlayer;

    private NetworkObject Add(NetworkObject created)
    {
        _objects.Add(created.Id, created);
        Report(listener => created.Handler = listener.OnObjectCreated(created));
        return created;
    }
}
