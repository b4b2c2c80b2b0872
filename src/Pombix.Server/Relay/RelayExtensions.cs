/*
 * Registers the relay's services and its SignalR hub, then maps the hub's path. AddRelay must run
 * before the application is built, since MapRelay resolves SilenceWatch from its services. The
 * directory and the backlog are singletons, so connections are counted together although SignalR
 * creates a hub for each call.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>Adds the room relay to a web application.</summary>
internal static class RelayExtensions
{
    private const int InvocationOverheadBytes = 64;

    public static IServiceCollection AddRelay(this IServiceCollection services)
    {
        // Keeps a TimeProvider that was registered earlier.
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton(provider => provider.GetRequiredService<IConfiguration>().Bounds<RelayLimits>("relay"));
        services.AddSingleton<RoomDirectory>().AddSingleton<SharedClock>();
        services.AddSingleton<RelayBacklog>().AddSingleton<SilenceWatch>().AddHostedService<RelayJanitor>();
        services.AddSignalR(options =>
        {
            // The limit covers the whole hub message, so a request of the full permitted size
            // needs room for its framing.
            options.MaximumReceiveMessageSize = Wire.MaxRequestBytes + InvocationOverheadBytes;
            options.KeepAliveInterval = Wire.KeepAliveInterval;
            options.ClientTimeoutInterval = Wire.RelayPatience;
            options.HandshakeTimeout = Wire.RelayPatience;
        }).AddMessagePackProtocol();
        return services;
    }

    public static void MapRelay(this WebApplication app)
    {
        var silence = app.Services.GetRequiredService<SilenceWatch>();
        // Lets the watch see a relay request before the hub's endpoint runs; other paths skip it.
        app.UseWhen(context => context.Request.Path == Wire.Path, relay => relay.Use(silence.Watch));
        app.MapHub<RelayHub>(Wire.Path, options => options.Transports = HttpTransportType.WebSockets);
    }
}
