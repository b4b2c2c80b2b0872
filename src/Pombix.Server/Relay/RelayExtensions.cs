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
        services.TryAddSingleton(TimeProvider.System);
        services.TryAddSingleton(new RelayLimits());
        services.AddSingleton<RoomDirectory>().AddSingleton<SharedClock>();
        services.AddSignalR(options =>
        {
            options.MaximumReceiveMessageSize = Wire.MaxRequestBytes + InvocationOverheadBytes;
            options.KeepAliveInterval = Wire.KeepAliveInterval;
            options.ClientTimeoutInterval = Wire.RelayPatience;
            options.HandshakeTimeout = Wire.RelayPatience;
        }).AddMessagePackProtocol();
        return services;
    }

    public static void MapRelay(this IEndpointRouteBuilder app) =>
        app.MapHub<RelayHub>(Wire.Path, options => options.Transports = HttpTransportType.WebSockets);
}
