/*
 * Runs the embedded GameServer on a temporary data folder with a middleware in front of it.
 * TapAsync notes each request's body in Bodies, then holds the request if Hangs is set, sends what
 * Forge returns, or passes it on to the server. Both settings are read anew for each request, so a
 * test can change them while the server runs. StartAsync must be used to get an instance, as it
 * sets the server that Address and DisposeAsync rely on.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Pombix.Server;

namespace Game.Tests;

/// <summary>The real server on loopback, behind a tap that notes each request and can answer in its place.</summary>
internal sealed class TappedServer : IAsyncDisposable
{
    private readonly TempFolder _data = new();
    private GameServer _server = null!;

    public ServerAddress Address => new(_server.Url.TrimEnd('/'), _server.PublicKey, _server.PassPhrase);

    public ConcurrentQueue<string> Bodies { get; } = [];

    /// <summary>Given a request's body, a reply that the server would not give; null lets the server answer.</summary>
    public Func<string, (int Status, string Text)?> Forge { get; set; } = _ => null;

    /// <summary>Whether requests are taken and never answered.</summary>
    public bool Hangs { get; set; }

    public static async Task<TappedServer> StartAsync(Action<IServiceCollection>? configure = null)
    {
        var tap = new TappedServer();
        // The filter needs the tap before the server exists, so the tap is made first and given
        // its server afterwards. A null configure is fine: adding a delegate to null gives that
        // delegate.
        tap._server = await GameServer.StartEmbeddedAsync(
            tap._data.Path, configure + (services => services.AddSingleton<IStartupFilter>(new Filter(tap))));
        return tap;
    }

    public async ValueTask DisposeAsync()
    {
        await _server.DisposeAsync();
        _data.Dispose();
    }

    private async Task TapAsync(HttpContext context, RequestDelegate server)
    {
        // Buffering allows the body to be read here and, after the rewind, once more by the
        // server, which would otherwise find it empty.
        context.Request.EnableBuffering();
        using var reader = new StreamReader(context.Request.Body, leaveOpen: true);
        var body = await reader.ReadToEndAsync();
        context.Request.Body.Position = 0;
        Bodies.Enqueue(body);

        if (Hangs)
        {
            // Ends only by cancellation when the connection is aborted, so the server behind never
            // sees the request.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        else if (Forge(body) is var (status, text))
        {
            context.Response.StatusCode = status;
            if (status == StatusCodes.Status302Found)
                context.Response.Headers.Location = text;
            await context.Response.WriteAsync(text);
        }
        else
        {
            await server(context);
        }
    }

    private sealed class Filter(TappedServer tap) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) =>
            app => next(app.Use(tap.TapAsync));
    }
}
