namespace Pombix.Server;

/// <summary>Once a second, hangs up on the relay's clients that neither read nor send.</summary>
internal sealed class RelayJanitor(RoomDirectory directory, SilenceWatch silence, TimeProvider time)
    : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, time);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                directory.DropStalled();
                silence.HangUpOnSilent();
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // The server is stopping.
        }
    }
}
