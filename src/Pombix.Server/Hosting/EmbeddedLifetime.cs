namespace Pombix.Server;

/// <summary>Stands in for the console lifetime, which would take SIGTERM and Ctrl+C away from the game.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
