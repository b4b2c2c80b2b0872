using System.Net;

namespace Pombix.Server;

/// <summary>A running server, in a process of its own or embedded in another one.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const string ConfigurationFile = "appsettings.json";
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;
    private readonly ServerSecrets _secrets;

    private GameServer(WebApplication app)
    {
        _app = app;
        _secrets = app.Services.GetRequiredService<ServerSecrets>();
        Url = app.Services.GetRequiredService<PublicAddress>().Url;
    }

    /// <summary>Where players reach the server, without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>The key that request envelopes are encrypted with, as <c>RSAKeyValue</c> XML.</summary>
    public string PublicKey => _secrets.PublicKey;

    public string PassPhrase => _secrets.PassPhrase;

    internal IServiceProvider Services => _app.Services;

    /// <summary>Starts a silent server on a free loopback port that leaves the process's signals alone.</summary>
    /// <param name="dataDirectory">Holds the secrets and the database; made when missing.</param>
    /// <param name="configureServices">Runs last, so it can replace a service such as the clock.</param>
    public static Task<GameServer> StartEmbeddedAsync(
        string dataDirectory, Action<IServiceCollection>? configureServices = null) => Task.Run(() =>
    {
        // On the thread pool, so that a game's main thread neither waits for the start nor lends it its context.
        var data = new DataDirectory(dataDirectory, replacesDamagedFiles: true);

        // The empty builder logs nowhere and ignores the environment, which must not move the server off loopback.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = data.FullPath });
        builder.Configuration.AddJsonFile(ConfigurationFile, optional: true);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        AddServices(builder.Services, data);
        configureServices?.Invoke(builder.Services);
        return StartAsync(builder);
    });

    /// <summary>
    /// For a server that only this computer reaches, as the game's own is: all its clients share one address, so
    /// that address may hold what the whole server may.
    /// </summary>
    public static void ForOneComputer(IServiceCollection services)
    {
        services.AddSingleton(provider =>
        {
            var relay = provider.GetRequiredService<IConfiguration>().Bounds<RelayLimits>("relay");
            return relay with
            {
                ConnectionsPerAddress = relay.Connections,
                RoomsPerAddress = relay.Rooms,
                WaitingRoomsPerAddress = relay.Rooms,
            };
        });
        services.AddSingleton(provider =>
            provider.GetRequiredService<IConfiguration>().Bounds<RequestLimits>("requests") with
            {
                LookUpsPerMinute = int.MaxValue / 2,
                NumbersPerAddress = int.MaxValue,
                LinksAtOnce = int.MaxValue / 2,
                LinksPerHour = int.MaxValue / 2,
                LinksPerAddress = int.MaxValue,
            });
    }

    /// <summary>Starts the server that a command line describes, and writes its players' settings file.</summary>
    public static async Task<GameServer> StartStandAloneAsync(string[] args)
    {
        if (new ConfigurationBuilder().AddCommandLine(args).Build()["data"] is not { Length: > 0 } dataDirectory)
            throw new ArgumentException("Usage: Pombix.Server --data DIR [--urls URL] [--publicUrl URL]");

        var data = new DataDirectory(dataDirectory, replacesDamagedFiles: false);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            // Watching the configuration file would mean hearing of every write to the database beside it.
            Args = ["--hostBuilder:reloadConfigOnChange=false", .. args],
            ContentRootPath = data.FullPath,
        });
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        AddServices(builder.Services, data);

        var server = await StartAsync(builder);
        var settingsPath = data.PathOf("settings.json");
        PlayerSettingsFile.Write(settingsPath, server);
        server._app.Logger.LogInformation("Players join {Url} with {Settings}", server.Url, settingsPath);
        return server;
    }

    /// <summary>Ends when the process is told to stop.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    private static void AddServices(IServiceCollection services, DataDirectory data)
    {
        services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        services.AddRoutingCore();
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(_ => ServerSecrets.LoadOrCreate(data));
        services.AddSingleton(_ => Database.Open(data));
        services.AddSingleton(provider =>
            provider.GetRequiredService<IConfiguration>().Bounds<RequestLimits>("requests"));
        services.AddSingleton<PublicAddress>();
        services.AddSingleton<WriteGate>();
        services.AddSingleton<RankedCutoffs>();
        services.AddSingleton<UserEndpoint>();
        services.AddSingleton<BattleEndpoint>();
        services.AddSingleton<LinkEndpoints>();
        services.AddRelay();
    }

    private static void MapEndpoints(WebApplication app)
    {
        var switches = RemoteSwitches.Read(app.Configuration);
        app.MapGet(RemoteSwitches.Path, context => context.Response.WriteJsonAsync(switches.ToJson()));
        app.MapJsonPost(UserEndpoint.Path, app.Services.GetRequiredService<UserEndpoint>().AnswerAsync);
        app.MapJsonPost(BattleEndpoint.Path, app.Services.GetRequiredService<BattleEndpoint>().AnswerAsync);
        app.Services.GetRequiredService<LinkEndpoints>().Map(app);
        app.MapRelay();
    }

    private static async Task<GameServer> StartAsync(WebApplicationBuilder builder)
    {
        var app = builder.Build();
        try
        {
            MapEndpoints(app);
            await app.StartAsync();
            return new GameServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }
}
