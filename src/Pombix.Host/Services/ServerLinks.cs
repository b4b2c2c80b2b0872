using System.Net.Http.Json;
using Game;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>Has the game server shorten links, and look up its own when one is handed straight to the game.</summary>
internal sealed class ServerLinks(ServerAccess server) : ILinkService
{
    public const string Scheme = "pombix";

    public Task<Uri> ShortenAsync(Uri longLink) => Application.AwaitReply(Task.Run(async () =>
    {
        var url = $"{(await server.Ready).Url}/links";
        using var response = await server.Http.PostAsJsonAsync(url, new { longLink = longLink.AbsoluteUri });
        var reply = await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<ShortenReply>();
        return UrlOpener.Parse(reply?.ShortLink) ?? throw new InvalidDataException("The server sent no link.");
    }));

    /// <summary>The game's own address behind a link of its server. Any other link comes back as it is.</summary>
    public Task<string> ResolveAsync(string link) => UrlOpener.Parse(link) is { } address
        ? Application.AwaitReply(Task.Run(async () => await FollowAsync(address) ?? link))
        : Task.FromResult(link);

    private async Task<string?> FollowAsync(Uri link)
    {
        // Whoever sends a link must not be able to make the game call a host of their choosing.
        if (UrlOpener.Parse($"{(await server.Ready).Url}/") is not { } home || !home.IsBaseOf(link))
            return null;

        try
        {
            using var response = await server.Http.GetAsync(link);
            var target = response.Headers.Location;
            return target is { IsAbsoluteUri: true, Scheme: Scheme } ? target.AbsoluteUri : null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }

    private sealed record ShortenReply(string? ShortLink);
}
