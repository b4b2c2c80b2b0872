using Microsoft.AspNetCore.Http.Features;

namespace Pombix.Server;

/// <summary>
/// Hangs up on a relay connection that sends nothing for too long, from the moment it is opened. The hub's own timer
/// starts only with the client's first ping, so a client that never pings would otherwise be kept for ever.
/// </summary>
internal sealed class SilenceWatch(RelayLimits limits, TimeProvider time)
{
    private readonly Lock _lock = new();
    private readonly TimeProvider _time = time;
    private readonly TimeSpan _patience = limits.SilencePatience;
    private readonly Dictionary<HttpContext, Watched> _streams = [];

    /// <summary>Watches what the relay's connections receive, below the hub and its protocol.</summary>
    public RequestDelegate Watch(RequestDelegate next) => async context =>
    {
        var features = context.Features;
        if (features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
            features.Set<IHttpUpgradeFeature>(new WatchedUpgrade(this, upgrade, context));
        if (features.Get<IHttpExtendedConnectFeature>() is { IsExtendedConnect: true } connect)
            features.Set<IHttpExtendedConnectFeature>(new WatchedConnect(this, connect, context));
        try
        {
            await next(context);
        }
        finally
        {
            // A socket's stream lasts as long as its request, whether or not anyone disposes of it.
            lock (_lock)
                _streams.Remove(context);
        }
    };

    /// <summary>Hangs up on every connection that has been waited on in vain for longer than it may.</summary>
    public void HangUpOnSilent()
    {
        Watched[] silent;
        lock (_lock)
            silent = [.. _streams.Values.Where(stream => stream.IsSilent)];
        foreach (var stream in silent)
            stream.HangUp();
    }

    private Stream Track(Stream stream, HttpContext context)
    {
        var watched = new Watched(this, stream, context);
        lock (_lock)
            _streams[context] = watched;
        return watched;
    }

    private void Forget(Watched stream)
    {
        lock (_lock)
            _streams.Remove(stream.Context);
    }

    private sealed class WatchedUpgrade(SilenceWatch watch, IHttpUpgradeFeature inner, HttpContext context)
        : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => inner.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync() => watch.Track(await inner.UpgradeAsync(), context);
    }

    private sealed class WatchedConnect(SilenceWatch watch, IHttpExtendedConnectFeature inner, HttpContext context)
        : IHttpExtendedConnectFeature
    {
        public bool IsExtendedConnect => inner.IsExtendedConnect;

        public string? Protocol => inner.Protocol;

        public async ValueTask<Stream> AcceptAsync() => watch.Track(await inner.AcceptAsync(), context);
    }

    /// <summary>The connection's stream, which notes since when it has been waiting for the client.</summary>
    private sealed class Watched(SilenceWatch watch, Stream inner, HttpContext context) : Stream
    {
        public HttpContext Context => context;

        // From the moment it is opened, as though a read had begun then.
        private long _waitingSince = watch._time.GetTimestamp();
        private int _readsPending = 1;
        private bool _hasStarted;

        public bool IsSilent => Volatile.Read(ref _readsPending) > 0 &&
            watch._time.GetElapsedTime(Interlocked.Read(ref _waitingSince)) > watch._patience;

        public override bool CanRead => inner.CanRead;

        public override bool CanSeek => false;

        public override bool CanWrite => inner.CanWrite;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public void HangUp() => context.Abort();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken)
        {
            Begin();
            try
            {
                return await inner.ReadAsync(buffer, cancellationToken);
            }
            finally
            {
                Interlocked.Decrement(ref _readsPending);
            }
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
            ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancel) =>
            inner.WriteAsync(buffer, cancel);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            inner.WriteAsync(buffer, offset, count, cancellationToken);

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override void Flush() => inner.Flush();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override async ValueTask DisposeAsync()
        {
            watch.Forget(this);
            await inner.DisposeAsync();
            await base.DisposeAsync();
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                watch.Forget(this);
                inner.Dispose();
            }

            base.Dispose(disposing);
        }

        // The first read takes over the count that stood for the time before it; each later one starts the clock.
        private void Begin()
        {
            if (!_hasStarted)
            {
                _hasStarted = true;
                return;
            }

            Interlocked.Exchange(ref _waitingSince, watch._time.GetTimestamp());
            Interlocked.Increment(ref _readsPending);
        }
    }
}
