/*
 * Listens on a free loopback port, accepts one connection there, opens another to the server and
 * copies bytes both ways until Pull, which stops the copying but leaves both sockets open until
 * Dispose.
 */
using System.Net;
using System.Net.Sockets;

namespace Pombix.Server.Tests;

/// <summary>Carries one connection to a server and can fall silent without closing, as a pulled cable does.</summary>
internal sealed class Cable : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TcpClient _toServer = new() { NoDelay = true };
    private readonly CancellationTokenSource _pulled = new();
    private TcpClient? _toClient;

    public Cable(Uri server)
    {
        _listener.Start();
        _ = CarryAsync(server);
    }

    public Uri Url => new($"http://{_listener.LocalEndpoint}");

    public void Pull() => _pulled.Cancel();

    public void Dispose()
    {
        _listener.Dispose();
        _toServer.Dispose();
        _toClient?.Dispose();
    }

    private async Task CarryAsync(Uri server)
    {
        _toClient = await _listener.AcceptTcpClientAsync();
        await _toServer.ConnectAsync(server.Host, server.Port);
        var (near, far) = (_toClient.GetStream(), _toServer.GetStream());
        // Cancelling ends both copies without closing a stream, so each end meets silence and not
        // a closed connection.
        await Task.WhenAll(near.CopyToAsync(far, _pulled.Token), far.CopyToAsync(near, _pulled.Token));
    }
}
