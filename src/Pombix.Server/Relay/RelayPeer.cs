using System.Threading.Channels;
using System.Threading.RateLimiting;
using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>One connected client: its place in a room, its sending budget and the notices that wait for it.</summary>
internal sealed class RelayPeer(RelayLimits limits, Action hangUp) : IDisposable
{
    private readonly Channel<byte[]> _notices = Channel.CreateBounded<byte[]>(limits.QueuedNotices);

    private readonly TokenBucketRateLimiter _budget = new(new TokenBucketRateLimiterOptions
    {
        TokenLimit = limits.BurstBytes,
        TokensPerPeriod = limits.BytesPerSecond,
        ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        AutoReplenishment = false,
    });

    private int _listeners;
    private volatile bool _isDropped;

    /// <summary>The room and who the client is in it. Guarded by the directory's lock.</summary>
    public (RelayRoom Room, Member Member)? Seat { get; set; }

    /// <summary>The notices for this client, or null if they are being read already.</summary>
    public ChannelReader<byte[]>? Listen() => Interlocked.Exchange(ref _listeners, 1) == 0 ? _notices.Reader : null;

    /// <summary>Charges for a message. Once that fails it always does, so nobody gets a sequence with a gap.</summary>
    public bool TryCharge(int bytes)
    {
        _budget.TryReplenish();
        using var lease = _budget.AttemptAcquire(bytes + limits.BytesPerMessage);
        return lease.IsAcquired && !_isDropped;
    }

    /// <summary>Never waits: a client too slow for its queue is dropped rather than holding up its opponent.</summary>
    public void Tell(Notice notice)
    {
        if (!_isDropped && !_notices.Writer.TryWrite(Wire.Encode(notice)))
            Drop();
    }

    public void Drop()
    {
        _isDropped = true;
        hangUp();
    }

    public void Dispose()
    {
        _notices.Writer.TryComplete();
        _budget.Dispose();
    }
}
