using Game;
using Pombix.Server;

namespace Pombix.Host;

/// <summary>The server that this game talks to: the one in the settings, or else one run in this process.</summary>
/// <remarks>
/// An embedded server waits for <see cref="Start"/>, which the host calls once the home screen is up: its start takes
/// cores that the game's own start needs, and nothing on the way to the home screen waits for a reply. Requests made
/// before then are answered once it has started.
/// </remarks>
public sealed class ServerAccess : IAsyncDisposable
{
    private const int NotStarted = 0, Started = 1, Disposed = 2;

    private readonly TaskCompletionSource<ServerAddress>? _embedding;
    private readonly string _dataFolder;
    private readonly Action<Exception> _report;
    private GameServer? _embedded;
    private int _state;

    /// <summary>Returns at once, and starts nothing.</summary>
    public ServerAccess(Settings settings, string dataFolder, Action<Exception> report)
    {
        (_dataFolder, _report) = (dataFolder, report);
        IsEmbedded = settings.ServerUrl == "";
        if (IsEmbedded)
        {
            _embedding = new TaskCompletionSource<ServerAddress>(TaskCreationOptions.RunContinuationsAsynchronously);
            Ready = _embedding.Task;
        }
        else
        {
            Ready = Task.FromResult(
                new ServerAddress(settings.ServerUrl.TrimEnd('/'), settings.PublicKey, settings.PassPhrase));
        }

        var isLocal = IsEmbedded || new Uri(settings.ServerUrl).IsLoopback;
        Http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !isLocal })
        {
            Timeout = TimeSpan.FromSeconds(8),
            MaxResponseContentBufferSize = 16 * 1024,
        };
    }

    public bool IsEmbedded { get; }

    /// <summary>
    /// The server, or <see cref="ServerAddress.None"/> if the embedded one did not start. An embedded one is known
    /// only after <see cref="Start"/>.
    /// </summary>
    public Task<ServerAddress> Ready { get; }

    /// <summary>For the host's own small requests. It gives up before the game does, and follows no redirect.</summary>
    internal HttpClient Http { get; }

    /// <summary>Starts an embedded server on another thread, the first time; returns at once.</summary>
    public void Start()
    {
        if (_embedding is null || Volatile.Read(ref _state) != NotStarted
            || Interlocked.CompareExchange(ref _state, Started, NotStarted) != NotStarted)
            return;

        Task.Run(async () => _embedding.SetResult(await EmbedAsync()));
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();

        // One that never started leaves whatever still waits for it without a server, as a failed start does.
        if (Interlocked.CompareExchange(ref _state, Disposed, NotStarted) == NotStarted)
            _embedding?.SetResult(ServerAddress.None);

        await Ready.ConfigureAwait(false);
        if (_embedded is not null)
            await _embedded.DisposeAsync().ConfigureAwait(false);
    }

    private async Task<ServerAddress> EmbedAsync()
    {
        try
        {
            var server = _embedded = await GameServer.StartEmbeddedAsync(_dataFolder, GameServer.ForOneComputer);
            return new ServerAddress(server.Url.TrimEnd('/'), server.PublicKey, server.PassPhrase);
        }
        catch (Exception error)
        {
            // Whatever stopped it, the game plays on as it does when a shared server is down.
            _report(new InvalidOperationException($"The built-in server did not start: {error.Message}", error));
            return ServerAddress.None;
        }
    }
}
