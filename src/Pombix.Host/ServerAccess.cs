using Game;
using Pombix.Server;

namespace Pombix.Host;

/// <summary>The server that this game talks to: the one in the settings, or else one run in this process.</summary>
public sealed class ServerAccess : IAsyncDisposable
{
    private GameServer? _embedded;

    /// <summary>Returns at once; an embedded server starts on another thread.</summary>
    public ServerAccess(Settings settings, string dataFolder, Action<Exception> report)
    {
        IsEmbedded = settings.ServerUrl == "";
        Ready = IsEmbedded
            ? Task.Run(() => EmbedAsync(dataFolder, report))
            : Task.FromResult(
                new ServerAddress(settings.ServerUrl.TrimEnd('/'), settings.PublicKey, settings.PassPhrase));

        var isLocal = IsEmbedded || new Uri(settings.ServerUrl).IsLoopback;
        Http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !isLocal })
        {
            Timeout = TimeSpan.FromSeconds(8),
            MaxResponseContentBufferSize = 16 * 1024,
        };
    }

    public bool IsEmbedded { get; }

    /// <summary>The server, or <see cref="ServerAddress.None"/> if the embedded one did not start.</summary>
    public Task<ServerAddress> Ready { get; }

    /// <summary>For the host's own small requests. It gives up before the game does, and follows no redirect.</summary>
    internal HttpClient Http { get; }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Ready.ConfigureAwait(false);
        if (_embedded is not null)
            await _embedded.DisposeAsync().ConfigureAwait(false);
    }

    private async Task<ServerAddress> EmbedAsync(string dataFolder, Action<Exception> report)
    {
        try
        {
            var server = _embedded = await GameServer.StartEmbeddedAsync(dataFolder, GameServer.ForOneComputer);
            return new ServerAddress(server.Url.TrimEnd('/'), server.PublicKey, server.PassPhrase);
        }
        catch (Exception error)
        {
            // Whatever stopped it, the game plays on as it does when a shared server is down.
            report(new InvalidOperationException($"The built-in server did not start: {error.Message}", error));
            return ServerAddress.None;
        }
    }
}
