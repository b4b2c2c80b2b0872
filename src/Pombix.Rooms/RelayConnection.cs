using System.Buffers;
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Pombix.Rooms.Protocol;

namespace Pombix.Rooms;

/// <summary>One connection to the relay, run on the thread pool and met through two bounded queues.</summary>
internal sealed class RelayConnection
{
    // Some twenty minutes of a battle's stream, for a client that is not being pumped.
    private const int MaxQueued = 4096;

    // Players' messages are read ahead of the pump for up to this many bytes of notices. A message can take many times
    // its size once read, so past it the rest wait as bytes and are read when taken: the queue stays within bytes.
    private const int MaxReadAheadBytes = 64 * 1024;

    // The pool makes a size's buffer when none is free, as for the first stream item past 512 bytes in a battle. So it
    // is given a few of each size that a battle's messages take when the first connection is made: some 8 KB.
    private const int BuffersAhead = 4;
    private const int LargestAhead = 1024;

    // Buffers for the requests that wait, each of about its request's size. In a pool of the clients' own, a buffer is
    // there for the next request whatever thread gave it back; the shared pool keeps the last one of each thread apart.
    private static readonly ArrayPool<byte> Buffers = MakeBuffers();

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(2);

    private readonly Channel<Outgoing> _outbox = Channel.CreateBounded<Outgoing>(MaxQueued);
    private readonly ConcurrentQueue<Report> _inbox = new();
    private readonly CancellationTokenSource _abort = new();
    private int _repliesDue = 1;
    private int _readAheadBytes;
    private volatile bool _hasEnded;

    public RelayConnection(Uri serverUrl) => _ = Task.Run(() => RunAsync(serverUrl));

    public bool IsReplyDue => !_hasEnded && Volatile.Read(ref _repliesDue) > 0;

    public Report? Take()
    {
        if (!_inbox.TryDequeue(out var report))
            return null;
        if (report is Received { IsRead: true } received)
            Interlocked.Add(ref _readAheadBytes, -received.Bytes);
        return report;
    }

    /// <summary>Queues a copy of an encoded request, of at most <see cref="Wire.MaxRequestBytes"/>.</summary>
    /// <remarks>
    /// The copy waits in a pooled buffer of about its own size, given back once sent, so that a full queue of small
    /// requests holds little more than their bytes.
    /// </remarks>
    public void Send(ReadOnlySpan<byte> request, bool expectsReply)
    {
        if (expectsReply)
            Interlocked.Increment(ref _repliesDue);

        var buffer = Buffers.Rent(request.Length);
        request.CopyTo(buffer);
        if (_outbox.Writer.TryWrite(new Outgoing(buffer, request.Length)))
            return;

        Buffers.Return(buffer);
        End(DisconnectCause.Overflow);
    }

    /// <summary>Hangs up as soon as the queued requests are out.</summary>
    public void Close()
    {
        _outbox.Writer.TryComplete();
        _abort.CancelAfter(FlushTimeout);
    }

    private static ArrayPool<byte> MakeBuffers()
    {
        var pool = ArrayPool<byte>.Create(Wire.MaxRequestBytes, 16);
        List<byte[]> made = [];
        for (var size = 16; size <= LargestAhead; size *= 2)
        {
            for (var i = 0; i < BuffersAhead; i++)
                made.Add(pool.Rent(size));
        }

        made.ForEach(buffer => pool.Return(buffer));
        return pool;
    }

    private static HubConnection Build(Uri serverUrl) => new HubConnectionBuilder()
        .WithUrl(serverUrl.GetLeftPart(UriPartial.Path).TrimEnd('/') + Wire.Path, options =>
        {
            options.Transports = HttpTransportType.WebSockets;
            options.SkipNegotiation = true;
            if (serverUrl.IsLoopback)
                options.WebSocketConfiguration = socket => socket.Proxy = null;
        })
        .WithKeepAliveInterval(Wire.KeepAliveInterval)
        .WithServerTimeout(Wire.ClientPatience)
        .AddMessagePackProtocol()
        .Build();

    private async Task RunAsync(Uri serverUrl)
    {
        await using var hub = Build(serverUrl);
        try
        {
            using var connecting = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
            connecting.CancelAfter(ConnectTimeout);
            await hub.StartAsync(connecting.Token);
            var clock = await RelayClock.MeasureAsync(() => hub.InvokeAsync<int>(Wire.ReadClock, connecting.Token));
            Deliver(new Opened(clock), isReply: true);
        }
        catch (Exception)
        {
            // Sockets, HTTP, TLS and the handshake each fail in types of their own, and all mean the same here.
            End(DisconnectCause.ConnectFailed);
            return;
        }

        await Task.WhenAny(GuardAsync(SendAllAsync(hub)), GuardAsync(ReceiveAllAsync(hub)));
    }

    private async Task GuardAsync(Task loop)
    {
        await loop.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        End(DisconnectCause.ConnectionLost);
    }

    private async Task SendAllAsync(HubConnection hub)
    {
        await foreach (var (buffer, length) in _outbox.Reader.ReadAllAsync(_abort.Token))
        {
            // The hub has written the request out by the time that the send completes. Memory goes as an array does.
            // A send that fails keeps its buffer, which the collector takes with the rest of the queue.
            await hub.SendAsync(Wire.Send, new ReadOnlyMemory<byte>(buffer, 0, length), _abort.Token);
            Buffers.Return(buffer);
        }

        // The relay takes invocations in order, so this answer proves that hanging up can no longer lose a request.
        await hub.InvokeAsync<int>(Wire.ReadClock, _abort.Token);
    }

    private async Task ReceiveAllAsync(HubConnection hub)
    {
        await foreach (var bytes in hub.StreamAsync<byte[]>(Wire.Listen))
        {
            if (_inbox.Count >= MaxQueued)
                End(DisconnectCause.Overflow);
            if (_hasEnded || Wire.Decode<Notice>(bytes) is not { } notice)
                return;

            // A player's message is read here too, so that the game's thread gets it ready to use.
            var isRead = Volatile.Read(ref _readAheadBytes) < MaxReadAheadBytes;
            if (isRead)
                Interlocked.Add(ref _readAheadBytes, bytes.Length);
            var message = isRead ? Received.MessageOf(notice) : null;
            Deliver(new Received(notice, message, isRead, bytes.Length), notice.IsReply);
        }
    }

    private void Deliver(Report report, bool isReply)
    {
        _inbox.Enqueue(report);
        if (isReply)
            Interlocked.Decrement(ref _repliesDue);
    }

    private void End(DisconnectCause cause)
    {
        if (_hasEnded)
            return;

        _inbox.Enqueue(new Ended(cause));
        _hasEnded = true;
        _outbox.Writer.TryComplete();
    }

    /// <summary>Something that happened on the connection, waiting for the pump.</summary>
    internal abstract record Report;

    internal sealed record Opened(RelayClock Clock) : Report;

    /// <summary>A notice, and the player's message in it if that is read already.</summary>
    internal sealed record Received(Notice Notice, PeerMessage? Message, bool IsRead, int Bytes) : Report
    {
        /// <summary>The player's message: null if none, or unreadable.</summary>
        public PeerMessage? Read() => IsRead ? Message : MessageOf(Notice);

        internal static PeerMessage? MessageOf(Notice notice) => notice switch
        {
            Notice.Forwarded(_, var payload) => Wire.Decode<PeerMessage>(payload),
            Notice.Echoed(var payload) => Wire.Decode<PeerMessage>(payload),
            _ => null,
        };
    }

    internal sealed record Ended(DisconnectCause Cause) : Report;

    private readonly record struct Outgoing(byte[] Buffer, int Length);
}
