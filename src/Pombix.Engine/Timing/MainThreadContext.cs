using System.Collections.Concurrent;

namespace Pombix.Engine;

/// <summary>Carries continuations from any thread into the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What these post in turn waits for the next frame, so a frame always ends.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
            Log.Guard(posted, static item => item.Callback(item.State));
    }
}
