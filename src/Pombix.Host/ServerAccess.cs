using Pombix.Server;

namespace Pombix.Host;

/// <summary>The server that this game talks to: the one in the settings, or else one run in this process.</summary>
public sealed class ServerAccess : IAsyncDisposable
{
    private GameServer? _embedded;

    /// <summary>Returns at once; an embedded server starts on another thread.</summary>
    public ServerAccess(Settings settings, string dataFolder, Action<Exception> report) =>
        Ready = settings.ServerUrl != ""
            ? Task.FromResult(settings)
            : Task.Run(() => EmbedAsync(settings, dataFolder, report));

    /// <summary>The settings with the server's address, key and pass phrase. No address means no server.</summary>
    public Task<Settings> Ready { get; }

    public async ValueTask DisposeAsync()
    {
        await Ready.ConfigureAwait(false);
        if (_embedded is not null)
            await _embedded.DisposeAsync().ConfigureAwait(false);
    }

    private async Task<Settings> EmbedAsync(Settings settings, string dataFolder, Action<Exception> report)
    {
        try
        {
            var server = _embedded = await GameServer.StartEmbeddedAsync(dataFolder);
            return settings with { ServerUrl = server.Url, PublicKey = server.PublicKey, PassPhrase = server.PassPhrase };
        }
        catch (Exception error)
        {
            // Whatever stopped it, the game plays on as it does when a shared server is down.
            report(new InvalidOperationException($"The built-in server did not start: {error.Message}", error));
            return settings;
        }
    }
}
