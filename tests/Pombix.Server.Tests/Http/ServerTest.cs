using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;

namespace Pombix.Server.Tests;

/// <summary>Gives each test an embedded server of its own, on a clock that the test sets.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly TempFolder _data = new();
    private readonly SettableClock _clock = new();

    private protected GameServer Server { get; private set; } = null!;

    private protected ProtocolClient Client { get; private set; } = null!;

    protected DateTimeOffset Now
    {
        get => _clock.Now;
        set => _clock.Now = value;
    }

    public async ValueTask InitializeAsync()
    {
        Server = await GameServer.StartEmbeddedAsync(_data.Path, services =>
        {
            services.AddSingleton<TimeProvider>(_clock);
            Configure(services);
        });
        Client = new ProtocolClient(Server.Url, Server.PublicKey, Server.PassPhrase, _clock);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        _data.Dispose();
    }

    /// <summary>Another client on another address of the loopback network, which holds a share of its own.</summary>
    private protected ProtocolClient Neighbour() =>
        new(Server.Url, Server.PublicKey, Server.PassPhrase, _clock, IPAddress.Parse("127.0.0.2"));

    /// <summary>Runs last when the server starts, so it can set bounds.</summary>
    private protected virtual void Configure(IServiceCollection services)
    {
    }

    /// <summary>Each entry of a list as its chosen values, joined by colons.</summary>
    protected static string[] Columns(JsonNode? list, params string[] keys) =>
        [.. list!.AsArray().Select(entry => Values(entry, keys))];

    protected static string Values(JsonNode? entry, params string[] keys) =>
        string.Join(':', keys.Select(key => entry![key]!.GetValue<string>()));

    protected string DataFile(string name) => _data[name];

    protected async Task RestartAsync(Action? whileStopped = null)
    {
        await StopAsync();
        whileStopped?.Invoke();
        await InitializeAsync();
    }

    private ValueTask StopAsync()
    {
        Client.Dispose();
        return Server.DisposeAsync();
    }

    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 15, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
