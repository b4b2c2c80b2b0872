/*
 * Stands in for a game's listener in tests: each callback that the client raises becomes one line
 * of text, and a test compares those lines with the ones it expects. The player passes itself to
 * Pump as the listener and returns itself as the handler of each created object, so room and
 * object callbacks share one list in the order they came. Expect clears that list after a match,
 * so an expectation covers just what was heard since the previous one.
 */
using Pombix.Rooms;

namespace Pombix.Server.Tests;

/// <summary>A real client that writes down its callbacks, one line each.</summary>
internal sealed class TestPlayer(RoomClient client) : IRoomListener, INetworkObjectHandler
{
    private readonly List<string> _heard = [];

    public RoomClient Client => client;

    public List<NetworkObject> Objects { get; } = [];

    public Queue<byte[]> StreamItems { get; } = new();

    /// <summary>Runs inside each callback.</summary>
    public Action<string>? Reaction { get; set; }

    /// <summary>
    /// The condition is tested before the first delay, so one that already holds returns at once.
    /// After 60 seconds the cancelled delay throws, which fails the test instead of letting it
    /// hang.
    /// </summary>
    public static async Task UntilAsync(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (!condition())
            await Task.Delay(2, patience.Token);
    }

    /// <summary>Pumps until this many callbacks have come, and requires them to be exactly these.</summary>
    public async Task ExpectAsync(params string[] callbacks)
    {
        // The condition does the pumping itself. It stops at the count or above, so surplus
        // callbacks from the same pump reach Expect and fail there.
        await UntilAsync(() =>
        {
            client.Pump(this);
            return _heard.Count >= callbacks.Length;
        });
        Expect(callbacks);
    }

    /// <summary>Requires exactly these callbacks by the end of one pump.</summary>
    public void Expect(params string[] callbacks)
    {
        client.Pump(this);
        Assert.Equal(callbacks, _heard);
        _heard.Clear();
    }

    public void OnConnected() => Hear("connected");

    public void OnDisconnected(DisconnectCause cause) => Hear($"disconnected {cause}");

    public void OnCreatedRoom() => Hear("created");

    public void OnCreateRoomFailed(RoomError code, string message) => Hear($"create failed {code}");

    /// <summary>
    /// With nobody else in the room the other player adds no text, and the trim turns "joined "
    /// into "joined".
    /// </summary>
    public void OnJoinedRoom() => Hear($"joined {client.Room!.OtherPlayer}".TrimEnd());

    public void OnJoinRoomFailed(RoomError code, string message) => Hear($"join failed {code}");

    public void OnJoinRandomFailed(RoomError code, string message) => Hear($"random failed {code}");

    public void OnLeftRoom() => Hear("left");

    public void OnPlayerEntered(RoomPlayer player) => Hear($"{player} entered");

    public void OnPlayerLeft(RoomPlayer player) => Hear($"{player} left");

    public void OnEvent(RaisedEvent raised) =>
        Hear($"{raised.Sender} raised {raised.Code}{Describe(raised.Content?.Values ?? [])}");

    public INetworkObjectHandler OnObjectCreated(NetworkObject created)
    {
        Objects.Add(created);
        Hear($"{created.Owner} made {created.Template}");
        return this;
    }

    public void OnMessageDropped(string reason) => Hear("dropped");

    public void OnCall(RemoteCall call) => Hear($"{call.Sender} called {call.Method}{Describe(call.Arguments)}");

    // The null is typed: a bare one takes the memory's type as the other branch's, and so is an empty item, sent.
    public ReadOnlyMemory<byte>? WriteStream() =>
        StreamItems.TryDequeue(out var item) ? new ReadOnlyMemory<byte>(item) : default(ReadOnlyMemory<byte>?);

    public void ReadStream(byte[] item) => Hear($"stream {Convert.ToHexString(item)}");

    public void OnDestroyed() => Hear("destroyed");

    /// <summary>
    /// Type names keep equal-looking values apart: the int 1 gives " Int32:1" and the long 1 gives
    /// " Int64:1". Bytes 01 and AC give " Byte[]:01AC", and a null gives " :".
    /// </summary>
    private static string Describe(IEnumerable<object?> values) => string.Concat(values.Select(value =>
        FormattableString.Invariant(
            $" {value?.GetType().Name}:{(value is byte[] bytes ? Convert.ToHexString(bytes) : value)}")));

    private void Hear(string callback)
    {
        // Stored before the reaction runs, so the line is kept even if the reaction throws.
        _heard.Add(callback);
        Reaction?.Invoke(callback);
    }
}
