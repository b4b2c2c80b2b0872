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

    // What each address holds. An address that holds nothing has no entry.
    private readonly Dictionary<string, Share> _shares = [];

    public int RoomCount
    {
        get
        {
            lock (_lock)
                return _rooms.Count;
        }
    }

    public int ConnectionCount
    {
        get
        {
            lock (_lock)
                return _peers.Count;
        }
    }

    public bool TryAdmit(RelayPeer peer)
    {
        lock (_lock)
        {
            var share = ShareOf(peer.Address);
            if (_peers.Count >= limits.Connections || share.Connections >= limits.ConnectionsPerAddress ||
                !_peers.Add(peer))
            {
                Tidy(peer.Address, share);
                return false;
            }

            share.Connections++;
            return true;
        }
    }

    public void Dismiss(RelayPeer peer)
    {
        lock (_lock)
        {
            Unseat(peer);
            if (_peers.Remove(peer))
                Change(peer.Address, share => share.Connections--);
        }
    }

    /// <summary>Drops the clients that have let a notice wait too long, even when nobody sends them more.</summary>
    public void DropStalled()
    {
        // Outside the lock: hanging up on a crowd at once takes long enough to hold up everyone else's messages.
        RelayPeer[] stalled;
        lock (_lock)
            stalled = [.. _peers.Where(peer => peer.IsStalled)];
        Array.ForEach(stalled, peer => peer.Drop());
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
        var share = ShareOf(peer.Address);
        if (_rooms.Count >= limits.Rooms || share.Rooms >= limits.RoomsPerAddress ||
            (request is Request.JoinRandom && share.WaitingRooms >= limits.WaitingRoomsPerAddress))
        {
            Tidy(peer.Address, share);
            return RoomError.RelayFull;
        }

        var room = new RelayRoom(request.Version, peer.Address);
        _rooms.Add(room.Name, room);
        share.Rooms++;
        if (request is Request.JoinRandom random)
        {
            if (_waitingByVersion.GetValueOrDefault(room.Version).Room is { } replaced)
                StopOffering(replaced);
            _waitingByVersion[room.Version] = (room, random.Client);
            share.WaitingRooms++;
        }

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
            Change(room.Owner, share => share.Rooms--);
        }
    }

    private void StopOffering(RelayRoom room)
    {
        if (_waitingByVersion.GetValueOrDefault(room.Version).Room != room)
            return;

        _waitingByVersion.Remove(room.Version);
        Change(room.Owner, share => share.WaitingRooms--);
    }

    private Share ShareOf(string address)
    {
        if (!_shares.TryGetValue(address, out var share))
            _shares.Add(address, share = new Share());
        return share;
    }

    private void Change(string address, Action<Share> change)
    {
        var share = ShareOf(address);
        change(share);
        Tidy(address, share);
    }

    private void Tidy(string address, Share share)
    {
        if (share is { Connections: 0, Rooms: 0, WaitingRooms: 0 })
            _shares.Remove(address);
    }

    /// <summary>What the clients of one address hold.</summary>
    private sealed class Share
    {
        public int Connections { get; set; }

        public int Rooms { get; set; }

        public int WaitingRooms { get; set; }
    }
}
