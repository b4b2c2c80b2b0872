using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>Two seats. Whoever has been seated longer is the master.</summary>
internal sealed class RelayRoom(string version, string owner)
{
    private readonly List<RelayPeer> _peers = new(2);
    private int _lastNumber;

    /// <summary>Random, since knowing it is all that it takes to enter a private room.</summary>
    public string Name { get; } = Guid.NewGuid().ToString();

    public string Version => version;

    /// <summary>The address of the client that made it, whose share of the relay it takes.</summary>
    public string Owner => owner;

    public bool IsClosed { get; set; }

    public bool IsFull => _peers.Count == 2;

    public bool IsEmpty => _peers.Count == 0;

    public void Add(RelayPeer peer, byte[] profile)
    {
        var master = _peers.FirstOrDefault();
        var member = new Member(++_lastNumber, profile);
        _peers.Add(peer);
        peer.Seat = (this, member);
        peer.Tell(new Notice.Joined(Name, member.Number, master?.Seat?.Member));
        master?.Tell(new Notice.PlayerEntered(member));
    }

    public void Remove(RelayPeer peer)
    {
        _peers.Remove(peer);
        peer.Seat = null;
        _peers.FirstOrDefault()?.Tell(new Notice.PlayerLeft());
    }

    public void Forward(Member sender, Request.Forward request)
    {
        foreach (var peer in _peers)
        {
            if (peer.Seat?.Member.Number != sender.Number)
                peer.Tell(new Notice.Forwarded(sender.Number, request.Payload));
            else if (request.Echo)
                peer.Tell(new Notice.Echoed(request.Payload));
        }
    }
}
