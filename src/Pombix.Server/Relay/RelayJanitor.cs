namespace Pombix.Server;

/// <summary>
/// Once a second, hangs up on the relay's clients that neither read nor send, and gives the memory of a crowd back
/// once it has gone.
/// </summary>
internal sealed class RelayJanitor(RoomDirectory directory, SilenceWatch silence, TimeProvider time)
    : BackgroundService
{
    /// <summary>So many connections fewer than at the peak make a crowd that has left.</summary>
    private const int Crowd = 200;

    /// <summary>How many seconds the connections must stay below half their peak.</summary>
    private const int QuietTicks = 5;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private int _peak;
    private int _quietTicks;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, time);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                directory.DropStalled();
                silence.HangUpOnSilent();
                GiveBackAfterCrowd(directory.ConnectionCount);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // The server is stopping.
        }
    }

    // A quiet server allocates too little for the collector ever to return what a crowd left behind by itself.
    private void GiveBackAfterCrowd(int connections)
    {
        _peak = Math.Max(_peak, connections);
        if (_peak - connections < Crowd || connections > _peak / 2)
        {
            _quietTicks = 0;
            return;
        }

        if (++_quietTicks < QuietTicks)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        (_peak, _quietTicks) = (connections, 0);
    }
}
