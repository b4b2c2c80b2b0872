/*
 * Starts the server inside the test process over a temporary folder and makes players whose
 * clients point at it. The helpers build on each other: a new player is connected, then waits
 * alone in a random room, then is joined by a second one. Each step waits for the callbacks it
 * causes and thereby clears them, so a test goes on from an empty list. Counts come straight from
 * the server's own services.
 */
using Microsoft.Extensions.DependencyInjection;
using Pombix.Rooms;

namespace Pombix.Server.Tests;

/// <summary>The real server on loopback, and the players of one test.</summary>
internal sealed class TestRelay(GameServer server, TempFolder data) : IAsyncDisposable
{
    private readonly List<RoomClient> _clients = [];
    /// <summary>
    /// Null until a stop is first asked for, then the one shutdown that later callers wait for too.
    /// </summary>
    private Task? _stopping;

    public Uri Url => new(server.Url);

    public int RoomCount => server.Services.GetRequiredService<RoomDirectory>().RoomCount;

    public int ConnectionCount => server.Services.GetRequiredService<RoomDirectory>().ConnectionCount;

    /// <summary>What waits for all clients together.</summary>
    public long QueuedBytes => server.Services.GetRequiredService<RelayBacklog>().Bytes;

    public static async Task<TestRelay> StartAsync(RelayLimits? limits = null, TimeProvider? time = null)
    {
        var data = new TempFolder();
        var server = await GameServer.StartEmbeddedAsync(data.Path, services => services
            .AddSingleton(limits ?? new RelayLimits())
            .AddSingleton(new SharedClock(time ?? TimeProvider.System)));
        return new TestRelay(server, data);
    }

    /// <summary>
    /// Does not connect. The client is remembered here so that DisposeAsync can end it.
    /// </summary>
    public TestPlayer NewPlayer(string name, string version = "1", Uri? url = null)
    {
        var client = new RoomClient { ServerUrl = url ?? Url, AppVersion = version, LocalPlayer = { Nickname = name } };
        _clients.Add(client);
        return new TestPlayer(client);
    }

    public async Task<TestPlayer> ConnectAsync(string name, string version = "1", Uri? url = null)
    {
        var player = NewPlayer(name, version, url);
        Assert.True(player.Client.Connect());
        await player.ExpectAsync("connected");
        return player;
    }

    /// <summary>A player who asked for a random room and is alone in it.</summary>
    public async Task<TestPlayer> WaitingAsync(string name, string version = "1", Uri? url = null)
    {
        var player = await ConnectAsync(name, version, url);
        Assert.True(player.Client.JoinRandomOrCreateRoom());
        await player.ExpectAsync("created", "joined");
        return player;
    }

    /// <summary>Ann, the master, and Bob in a random room.</summary>
    public async Task<(TestPlayer Ann, TestPlayer Bob)> PairAsync(Uri? bobsUrl = null)
    {
        // Ann has to be in her room before Bob asks, or he would find none to join and create his
        // own.
        var ann = await WaitingAsync("Ann");
        var bob = await ConnectAsync("Bob", url: bobsUrl);
        Assert.True(bob.Client.JoinRandomOrCreateRoom());
        await bob.ExpectAsync("joined Ann");
        await ann.ExpectAsync("Bob entered");
        return (ann, bob);
    }

    /// <summary>
    /// A test may stop the server midway; DisposeAsync then awaits the same task instead of
    /// disposing the server again.
    /// </summary>
    public Task StopAsync() => _stopping ??= server.DisposeAsync().AsTask();

    public async ValueTask DisposeAsync()
    {
        // Clients go first and the folder last, because the server was started on that folder's
        // path and must have stopped before it is removed.
        _clients.ForEach(client => client.Dispose());
        await StopAsync();
        data.Dispose();
    }
}
