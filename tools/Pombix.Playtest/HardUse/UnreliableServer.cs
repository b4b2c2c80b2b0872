/*
 * Runs the game server inside this process and puts a filter ahead of its request pipeline.
 * StartAsync registers the object as a startup filter, so the host calls Configure and requests
 * then pass through FilterAsync. That cuts them while the server is dead, passes them on
 * untouched, or records the reply and hands it to SpoilAsync. StartAsync must come before Url or
 * DisposeAsync is used.
 */
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Pombix.Rooms.Protocol;
using Pombix.Server;

namespace Pombix.Playtest.HardUse;

/// <summary>The real server on loopback, behind a filter that spoils its replies.</summary>
internal sealed class UnreliableServer(int seed, Findings findings) : IStartupFilter, IAsyncDisposable
{
    /// <summary>
    /// Requests overlap and Random is not thread-safe, so this one is used only under a lock, to
    /// seed a generator for each reply.
    /// </summary>
    private readonly Random _seeds = new(seed);
    private GameServer _server = null!;
    private CancellationTokenSource _life = new();

    public Uri Url => new(_server.Url);

    public bool SpoilsReplies { get; init; }

    /// <summary>A dead server cuts every connection, the relay's too.</summary>
    public bool IsDead
    {
        get => _life.IsCancellationRequested;
        set
        {
            // Cancelling aborts the requests registered in FilterAsync. A cancelled source cannot
            // be revived, so coming back takes a new one; a live source is kept, as running
            // requests hang on it.
            if (value)
                _life.Cancel();
            else if (IsDead)
                _life = new CancellationTokenSource();
        }
    }

    /// <summary>Starts the server and points a profile at it.</summary>
    public async Task StartAsync(string data, string profile)
    {
        _server = await GameServer.StartEmbeddedAsync(data, services => services.AddSingleton<IStartupFilter>(this));
        // Written after the start, when the address and keys are known; the profile folder must
        // exist already.
        var settings = new { serverUrl = _server.Url, publicKey = _server.PublicKey, passPhrase = _server.PassPhrase };
        await File.WriteAllTextAsync(Path.Combine(profile, "settings.json"), JsonSerializer.Serialize(settings));
    }

    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app => next(app.Use(FilterAsync));

    public ValueTask DisposeAsync() => _server.DisposeAsync();

    private static async Task<string> RecordAsync(HttpContext context, RequestDelegate server)
    {
        var wire = context.Response.Body;
        using var reply = new MemoryStream();
        context.Response.Body = reply;
        await server(context);
        // Bytes may still wait in the body writer and would be missing from the copy. The length
        // is then cleared, since a spoiled reply may differ in size.
        await context.Response.BodyWriter.FlushAsync();
        (context.Response.Body, context.Response.ContentLength) = (wire, null);
        return Encoding.UTF8.GetString(reply.ToArray());
    }

    private async Task FilterAsync(HttpContext context, RequestDelegate server)
    {
        // On a token already cancelled the callback runs at once, so a request that reaches a dead
        // server is cut too.
        await using var death = _life.Token.Register(context.Abort);
        if (IsDead)
            findings.Count("requests to a dead server");
        else if (!SpoilsReplies || context.Request.Path.StartsWithSegments(Wire.Path, StringComparison.Ordinal))
            await server(context);
        else
            await SpoilAsync(context, await RecordAsync(context, server));
    }

    private async Task SpoilAsync(HttpContext context, string reply)
    {
        Random random;
        lock (_seeds)
            random = new Random(_seeds.Next());

        // Of 20 equal draws, 1 refuses, 3 delay, 12 mutate and the last 4 leave the reply as it
        // is.
        switch (random.Next(20))
        {
            case 0:
                findings.Count("refused replies");
                context.Response.StatusCode = random.Pick(302, 404, 500);
                context.Response.Headers.Location = random.Pick(Mischief.Links);
                break;
            case 1 or 2 or 3:
                findings.Count("late replies");
                await Task.Delay(random.Pick(100, 300, 2000, 12_000), context.RequestAborted);
                break;
            case < 16:
                findings.Count("mutated replies");
                // The upper bound is exclusive, so this makes one to three faults, each applied to
                // the result of the one before.
                for (var faults = random.Next(1, 4); faults > 0; faults--)
                    reply = JsonDamage.Apply(reply, random);
                break;
        }

        await context.Response.WriteAsync(reply);
    }
}
