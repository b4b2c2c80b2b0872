using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using System.Threading.RateLimiting;
using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>One connected client: its place in a room, its sending budget and the notices that wait for it.</summary>
internal sealed class RelayPeer : IDisposable
{
    /// <summary>What a queued notice costs besides its bytes: the array and its place in the queue.</summary>
    private const int NoticeOverheadBytes = 64;

    private readonly RelayLimits _limits;
    private readonly RelayBacklog _backlog;
    private readonly TimeProvider _time;
    private readonly Action _hangUp;
    private readonly Channel<byte[]> _notices;
    private readonly TokenBucketRateLimiter _budget;
    private long _queuedBytes;
    private long _waitingSince;
    private int _listeners;
    private volatile bool _isDropped;

    public RelayPeer(RelayLimits limits, RelayBacklog backlog, string address, TimeProvider time, Action hangUp)
    {
        (_limits, _backlog, _time, _hangUp, Address) = (limits, backlog, time, hangUp, address);
        _notices = Channel.CreateBounded<byte[]>(
            new BoundedChannelOptions(limits.QueuedNotices) { SingleReader = true });
        _budget = new(new TokenBucketRateLimiterOptions
        {
            TokenLimit = limits.BurstBytes,
            TokensPerPeriod = limits.BytesPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            AutoReplenishment = false,
        });
    }

    /// <summary>Whose share of the relay this client takes.</summary>
    public string Address { get; }

    /// <summary>The room and who the client is in it. Guarded by the directory's lock.</summary>
    public (RelayRoom Room, Member Member)? Seat { get; set; }

    /// <summary>The bytes of the notices that wait for this client.</summary>
    public long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    /// <summary>Something has waited for this client longer than it may, while it took nothing.</summary>
    public bool IsStalled => QueuedBytes > 0 &&
        _time.GetElapsedTime(Interlocked.Read(ref _waitingSince)) > _limits.UnreadPatience;

    /// <summary>The notices for this client, or null if they are being read already.</summary>
    public ChannelReader<byte[]>? Listen() =>
        Interlocked.Exchange(ref _listeners, 1) == 0 ? new CountingReader(this) : null;

    /// <summary>Charges for a message. Once that fails it always does, so nobody gets a sequence with a gap.</summary>
    public bool TryCharge(int bytes)
    {
        _budget.TryReplenish();
        using var lease = _budget.AttemptAcquire(bytes + _limits.BytesPerMessage);
        return lease.IsAcquired && !_isDropped;
    }

    /// <summary>Never waits: a client too slow for its queue is dropped rather than holding up its opponent.</summary>
    public void Tell(Notice notice)
    {
        if (_isDropped)
            return;

        var bytes = Wire.Encode(notice);
        var size = bytes.Length + NoticeOverheadBytes;
        var isBehind = QueuedBytes > 0;
        if (!isBehind)
            Interlocked.Exchange(ref _waitingSince, _time.GetTimestamp());
        if (QueuedBytes + size > _limits.QueuedBytes || IsStalled || !_backlog.TryAdd(size, isBehind))
        {
            Drop();
            return;
        }

        Interlocked.Add(ref _queuedBytes, size);
        if (!_notices.Writer.TryWrite(bytes))
        {
            Forget(bytes);
            Drop();
        }
    }

    /// <summary>Hangs up, and lets go of what waited for the client now rather than when the connection ends.</summary>
    public void Drop()
    {
        _isDropped = true;
        _hangUp();
        Release();
    }

    public void Dispose()
    {
        Release();
        _budget.Dispose();
    }

    private void Release()
    {
        _notices.Writer.TryComplete();
        while (_notices.Reader.TryRead(out var bytes))
            Forget(bytes);
    }

    private void Taken(byte[] bytes)
    {
        Interlocked.Exchange(ref _waitingSince, _time.GetTimestamp());
        Forget(bytes);
    }

    private void Forget(byte[] bytes)
    {
        var size = bytes.Length + NoticeOverheadBytes;
        Interlocked.Add(ref _queuedBytes, -size);
        _backlog.Remove(size);
    }

    /// <summary>Counts what the connection takes, which tells the bytes queued and the client's progress.</summary>
    private sealed class CountingReader(RelayPeer peer) : ChannelReader<byte[]>
    {
        private ChannelReader<byte[]> Inner => peer._notices.Reader;

        public override Task Completion => Inner.Completion;

        public override bool CanCount => true;

        public override int Count => Inner.Count;

        public override bool TryRead([MaybeNullWhen(false)] out byte[] item)
        {
            if (!Inner.TryRead(out item))
                return false;

            peer.Taken(item);
            return true;
        }

        public override ValueTask<bool> WaitToReadAsync(CancellationToken cancellationToken = default) =>
            Inner.WaitToReadAsync(cancellationToken);
    }
}
