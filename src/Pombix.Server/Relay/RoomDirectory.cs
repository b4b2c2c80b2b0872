using Pombix.Rooms;
using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>All rooms, and the rules for getting into and out of them.</summary>
/// <remarks>One lock puts every request in one order. Nothing under it waits, since notices are only queued.</remarks>
internal sealed class RoomDirectory(RelayLimits limits)
{
    private readonly Lock _lock = new();
    private readonly HashSet<RelayPeer> _peers = [];
    private readonly Dictionary<string, RelayRoom> _rooms = [];

    // A random player fills the waiting room before making another, so each version has at most one.
    private readonly Dictionary<string, (RelayRoom Room, Guid Client)> _waitingByVersion = [];

    public int RoomCount
    {
        get
        {
            lock (_lock)
                return _rooms.Count;
        }
    }

    public bool TryAdmit(RelayPeer peer)
    {
        lock (_lock)
            return _peers.Count < limits.Connections && _peers.Add(peer);
    }

    public void Dismiss(RelayPeer peer)
    {
        lock (_lock)
        {
            _peers.Remove(peer);
            Unseat(peer);
        }
    }

    /// <summary>False for a request that our client would never make: malformed, or out of place.</summary>
    public bool TryHandle(RelayPeer peer, Request? request)
    {
        lock (_lock)
        {
            switch (request, peer.Seat)
            {
                case (Request.Forward { Payload: not null } forward, var (room, member)):
                    room.Forward(member, forward);
                    return true;
                case (Request.Close, var (room, _)):
                    room.IsClosed = true;
                    StopOffering(room);
                    return true;
                case (Request.Leave, not null):
                    Unseat(peer);
                    peer.Tell(new Notice.Left());
                    return true;
                case (Request.Enter { Version: not null, Profile: not null } enter, null) when _peers.Contains(peer):
                    if (Seat(peer, enter) is { } error)
                        peer.Tell(new Notice.Refused(error));
                    return true;
                default:
                    return false;
            }
        }
    }

    private RoomError? Seat(RelayPeer peer, Request.Enter request) => request switch
    {
        Request.Join join => Join(peer, join, _rooms.GetValueOrDefault(join.RoomName ?? "")),

        // After a reconnect, the waiting room can be the client's own, held by a connection not yet known to be dead.
        Request.JoinRandom random when _waitingByVersion.TryGetValue(random.Version, out var waiting) &&
            waiting.Client != random.Client => Join(peer, random, waiting.Room),

        _ => Create(peer, request),
    };

    private RoomError? Join(RelayPeer peer, Request.Enter request, RelayRoom? room)
    {
        if (room is null || room.Version != request.Version)
            return RoomError.RoomNotFound;
        if (room.IsClosed)
            return RoomError.RoomClosed;
        if (room.IsFull)
            return RoomError.RoomFull;

        // It is never offered again: a player whose opponent has left is on the way out too.
        StopOffering(room);
        room.Add(peer, request.Profile);
        return null;
    }

    private RoomError? Create(RelayPeer peer, Request.Enter request)
    {
        if (_rooms.Count >= limits.Rooms)
            return RoomError.RelayFull;

        var room = new RelayRoom(request.Version);
        _rooms.Add(room.Name, room);
        if (request is Request.JoinRandom random)
            _waitingByVersion[room.Version] = (room, random.Client);
        room.Add(peer, request.Profile);
        return null;
    }

    private void Unseat(RelayPeer peer)
    {
        if (peer.Seat is not var (room, _))
            return;

        room.Remove(peer);
        if (room.IsEmpty)
        {
            StopOffering(room);
            _rooms.Remove(room.Name);
        }
    }

    private void StopOffering(RelayRoom room)
    {
        if (_waitingByVersion.GetValueOrDefault(room.Version).Room == room)
            _waitingByVersion.Remove(room.Version);
    }
}
