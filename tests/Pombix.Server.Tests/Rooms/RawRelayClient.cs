using System.Buffers;
using System.Net;
using System.Net.WebSockets;
using MessagePack;
using Pombix.Rooms.Protocol;

namespace Pombix.Server.Tests;

/// <summary>Speaks to the relay over a bare WebSocket, writing the hub's frames itself. Reads when told to.</summary>
internal sealed class RawRelayClient : IDisposable
{
    private const byte InvocationMessage = 1;
    private const byte StreamItemMessage = 2;
    private const byte StreamInvocationMessage = 4;
    private const byte PingMessage = 6;

    private readonly ClientWebSocket _socket = new();
    private readonly Queue<byte[]> _items = new();

    private RawRelayClient()
    {
        // A client that reads nothing would never see a ping either.
        _socket.Options.KeepAliveInterval = TimeSpan.Zero;
        _socket.Options.Proxy = null;
    }

    public bool IsOpen => _socket.State == WebSocketState.Open;

    /// <summary>Opens the socket and sends the hub's handshake, without waiting for its answer.</summary>
    /// <param name="from">The local address to connect from, such as another one of the loopback network.</param>
    public static async Task<RawRelayClient> ConnectAsync(Uri server, IPAddress? from = null)
    {
        var client = new RawRelayClient();
        var address = new UriBuilder(server) { Scheme = server.Scheme == "https" ? "wss" : "ws", Path = Wire.Path };
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = (context, cancel) =>
                ProtocolClient.ConnectFromAsync(from ?? IPAddress.Loopback, context.DnsEndPoint, cancel),
        };
        await client._socket.ConnectAsync(address.Uri, new HttpMessageInvoker(handler), CancellationToken.None);
        await client._socket.SendAsync(
            """{"protocol":"messagepack","version":1}"""u8.ToArray().Append((byte)0x1e).ToArray(),
            WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        return client;
    }

    public Task SendAsync(Request request) => WriteAsync((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(6);
        writer.Write(InvocationMessage);
        writer.WriteMapHeader(0);
        writer.WriteNil();
        writer.Write(Wire.Send);
        writer.WriteArrayHeader(1);
        writer.Write(Wire.Encode(request));
        writer.WriteArrayHeader(0);
    });

    /// <summary>Asks for the stream of notices, which then waits to be read.</summary>
    public Task ListenAsync() => WriteAsync((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(6);
        writer.Write(StreamInvocationMessage);
        writer.WriteMapHeader(0);
        writer.Write("1");
        writer.Write(Wire.Listen);
        writer.WriteArrayHeader(0);
        writer.WriteArrayHeader(0);
    });

    /// <summary>The next notice of the stream, past the handshake's answer, pings and anything else.</summary>
    public async Task<Notice?> ReadNoticeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var buffer = new byte[64 * 1024];
        while (_items.Count == 0)
        {
            var received = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                result = await _socket.ReceiveAsync(buffer.AsMemory(received), patience.Token);
                received += result.Count;
            }
            while (!result.EndOfMessage);

            if (result.MessageType == WebSocketMessageType.Close)
                return null;
            if (result.MessageType == WebSocketMessageType.Binary)
                TakeItems(buffer.AsMemory(0, received));
        }

        return Wire.Decode<Notice>(_items.Dequeue());
    }

    public Task PingAsync() => WriteAsync((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(1);
        writer.Write(PingMessage);
    });

    /// <summary>Reads, and throws away, until the relay closes the socket or the time is up.</summary>
    public async Task<bool> IsClosedWithinAsync(TimeSpan limit)
    {
        using var patience = new CancellationTokenSource(limit);
        var buffer = new byte[16 * 1024];
        try
        {
            while ((await _socket.ReceiveAsync(buffer, patience.Token)).MessageType != WebSocketMessageType.Close)
            {
            }

            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (WebSocketException)
        {
            return true;
        }
    }

    public void Dispose() => _socket.Dispose();

    private delegate void Frame(ref MessagePackWriter writer);

    // A message can hold several frames, each its length in 7-bit groups and then its array; items are [2, _, _, item].
    private void TakeItems(ReadOnlyMemory<byte> message)
    {
        // The handshake's answer is JSON, ended by a record separator, whatever the protocol.
        if (message.Span[0] == '{')
            message = message[(message.Span.IndexOf((byte)0x1e) + 1)..];
        while (!message.IsEmpty)
        {
            var (length, shift, start) = (0, 0, 0);
            for (byte part = 0x80; part >= 0x80; shift += 7)
                length |= ((part = message.Span[start++]) & 0x7f) << shift;

            var reader = new MessagePackReader(message.Slice(start, length));
            message = message[(start + length)..];
            if (reader.ReadArrayHeader() != 4 || reader.ReadByte() != StreamItemMessage)
                continue;
            reader.Skip();
            reader.Skip();
            _items.Enqueue(reader.ReadBytes()!.Value.ToArray());
        }
    }

    // Each frame is its MessagePack array, after its length in 7-bit groups.
    private async Task WriteAsync(Frame write)
    {
        var body = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(body);
        write(ref writer);
        writer.Flush();

        var frame = new List<byte>(body.WrittenCount + 5);
        for (var length = (uint)body.WrittenCount; ; length >>= 7)
        {
            frame.Add((byte)(length < 0x80 ? length : (length & 0x7f) | 0x80));
            if (length < 0x80)
                break;
        }

        frame.AddRange(body.WrittenSpan);
        await _socket.SendAsync(frame.ToArray(), WebSocketMessageType.Binary, endOfMessage: true, default);
    }
}
