/*
 * Downloads a JSON object of switches and answers typed lookups from it, falling back to the given
 * defaults. FetchAsync only parks the result in _fetched; lookups change once ActivateAsync moves
 * it to _active.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Game;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>The remote switches, as the game server's configuration has them.</summary>
internal sealed class ServerSwitches(ServerAccess server) : IRemoteConfig
{
    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private Dictionary<string, JsonElement> _active = [];
    private Dictionary<string, JsonElement>? _fetched;

    public FetchInfo Info { get; private set; } = new(FetchStatus.Pending);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults = defaults;
        return Task.CompletedTask;
    }

    public async Task FetchAsync(TimeSpan cacheAge)
    {
        // Duration() drops the sign, so a clock set back two hours gives an age of two hours, not
        // minus two, and the cache still expires. After a failure the next call downloads again,
        // whatever the cache age.
        if (Info.Status == FetchStatus.Success && (DateTimeOffset.UtcNow - Info.FetchTime).Duration() < cacheAge)
            return;

        Info = new FetchInfo(FetchStatus.Pending);
        try
        {
            _fetched = await Application.AwaitReply(Task.Run(DownloadAsync));
            Info = new FetchInfo(FetchStatus.Success, FetchTime: DateTimeOffset.UtcNow);
        }
        catch
        {
            Info = new FetchInfo(FetchStatus.Failure, FetchFailure.Error);
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        // Compares references, not contents: activating one download twice gives true, then false,
        // while a new download with equal values gives true.
        var isNew = _fetched is not null && _fetched != _active;
        _active = _fetched ?? _active;
        return Task.FromResult(isNew);
    }

    // A switch that nobody has set is on.
    public bool GetBool(string key) =>
        _active.TryGetValue(key, out var value) ? value.GetBoolean() : (bool)_defaults.GetValueOrDefault(key, true);

    /// <summary>
    /// An unset switch is 0. A default must be a boxed long, as unboxing an int here throws.
    /// </summary>
    public long GetLong(string key) =>
        _active.TryGetValue(key, out var value) ? value.GetInt64() : (long)_defaults.GetValueOrDefault(key, 0L);

    private async Task<Dictionary<string, JsonElement>> DownloadAsync() =>
        await server.Http.GetFromJsonAsync<Dictionary<string, JsonElement>>($"{(await server.Ready).Url}/switches")
        ?? throw new JsonException("The server sent no switches.");
}
