using System.Buffers;
using System.Diagnostics;
using Pombix.Rooms.Protocol;

namespace Pombix.Rooms;

/// <summary>One player's link to the relay: finds a room for two and exchanges messages in it.</summary>
/// <remarks>
/// Use it from one thread and call <see cref="Pump"/> once a frame. No other member calls back, and none blocks.
/// A request answers true when it is on its way; false means that it was refused here and no callback will follow.
/// All that a player sends arrives reliably and in one order, whether event, object, call or stream item. A message
/// holds just under 4 KB, and the relay drops a client that keeps sending more than about 100 a second.
/// </remarks>
public sealed class RoomClient : IDisposable
{
    private static readonly TimeSpan FullRelayPause = TimeSpan.FromSeconds(1);

    private readonly Queue<Callback> _callbacks = new();

    // Messages are encoded into kept buffers, which the connection copies from: a player's message, then the request.
    // They are empty until a request is sent, and hold the largest request from the joining of a room on.
    private ArrayBufferWriter<byte> _payload = new();
    private ArrayBufferWriter<byte> _request = new();

    // The records of the messages of play, filled for each one and emptied once it is encoded, on the sending thread.
    // None is queued or handed out, so none is written while anything else reads it.
    private readonly PeerMessage.StreamItem _item = new(0, null);
    private readonly PeerMessage.Call _call = new(default, null, null);
    private readonly Request.Forward _forward = new(null, false);
    private readonly Stopwatch _uptime = Stopwatch.StartNew();
    private readonly Guid _identity = Guid.NewGuid();
    private RelayConnection? _connection;
    private Uri? _lastServerUrl;
    private Request.Enter? _entering;
    private RelayClock _clock;
    private TimeSpan _nextStreamAt;
    private TimeSpan _relayFullUntil;

    /// <summary>The game server's base address, such as <c>http://host:5000</c>, for <see cref="Connect"/>.</summary>
    public Uri? ServerUrl { get; set; }

    /// <summary>The application's version. Only players of the same version meet.</summary>
    public string AppVersion { get; init; } = "1";

    /// <summary>How many times a second of real time each own object is asked for a stream item.</summary>
    public int StreamRate
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    } = 10;

    public ClientState State { get; private set; }

    /// <summary>Whether the client is connected, in a room or not, with no change of state under way.</summary>
    public bool IsReady => State is ClientState.Connected or ClientState.InRoom;

    /// <summary>The local player, the same object through all rooms and connections.</summary>
    public RoomPlayer LocalPlayer { get; } = RoomPlayer.Local();

    /// <summary>The current room. Null in every state but <see cref="ClientState.InRoom"/>.</summary>
    public Room? Room => State == ClientState.InRoom ? Occupied : null;

    /// <summary>A relay has no region but its address: the host last connected to, or empty.</summary>
    public string Region => _lastServerUrl?.Host ?? "";

    /// <summary>
    /// The relay's clock in milliseconds, the same for all players and free to read. It wraps, so it can be negative or
    /// 0: compare two readings only by their difference. It keeps running after a disconnect.
    /// </summary>
    public int ServerTime => _clock.Now;

    /// <summary>
    /// Whether the relay still owes an answer: to connecting, creating, joining, leaving or a call to all. It turns
    /// false without pumping once the answer waits for the next pump, or the connection fails. A run that is faster
    /// than real time should hold its clock meanwhile.
    /// </summary>
    public bool IsReplyDue => _connection?.IsReplyDue ?? false;

    /// <summary>What was received since <see cref="ResetTraffic"/>.</summary>
    public Traffic Incoming { get; private set; }

    /// <summary>What was sent since <see cref="ResetTraffic"/>.</summary>
    public Traffic Outgoing { get; private set; }

    /// <summary>The bytes of the request last encoded, which its kept buffer holds until the next.</summary>
    internal ReadOnlySpan<byte> LastRequest => _request.WrittenSpan;

    /// <summary>The room from joining until its end is reported, which is longer than it can be used.</summary>
    private Room? Occupied { get; set; }

    public void ResetTraffic() => Incoming = Outgoing = default;

    /// <summary>Connects to <see cref="ServerUrl"/>, ending in connected or, within 5 s, in disconnected.</summary>
    /// <returns>False without an HTTP address, or in any state but disconnected.</returns>
    public bool Connect() => Open(ServerUrl);

    /// <summary>Connects again to the server last tried. It does not return to a room.</summary>
    /// <returns>False when none was ever tried, or in any state but disconnected.</returns>
    public bool Reconnect() => Open(_lastServerUrl);

    /// <summary>
    /// Ends the connection, or the attempt at one. What was sent before still goes out; nothing more comes in. The next
    /// pump reports left (when in a room), then disconnected. Does nothing when disconnected or disconnecting.
    /// </summary>
    public void Disconnect() => Close(DisconnectCause.Requested);

    /// <summary>Joins the room that has waited longest for a random player, or creates one that waits.</summary>
    /// <returns>
    /// False in any state but connected. Also false for a second after the relay said that it is full, so that
    /// trying again from the failure's callback cannot spin.
    /// </returns>
    public bool JoinRandomOrCreateRoom() =>
        _uptime.Elapsed >= _relayFullUntil &&
        Enter(new Request.JoinRandom(AppVersion, LocalPlayer.EncodeProfile(), _identity));

    /// <summary>Creates and joins a room that is invisible to random players and found only by its name.</summary>
    /// <returns>False in any state but connected.</returns>
    public bool CreateRoom() => Enter(new Request.Create(AppVersion, LocalPlayer.EncodeProfile()));

    /// <summary>Joins the room with this <see cref="Room.Name"/>.</summary>
    /// <returns>False for an empty name, or in any state but connected.</returns>
    public bool JoinRoom(string name) =>
        !string.IsNullOrEmpty(name) && Enter(new Request.Join(AppVersion, LocalPlayer.EncodeProfile(), name));

    /// <summary>Lets nobody else into the current room, even when a place comes free.</summary>
    /// <returns>False outside a room.</returns>
    public bool CloseRoom() => Room is not null && Send(new Request.Close());

    /// <summary>Leaves the room and stays connected. Nothing more of it is reported but left, then connected.</summary>
    /// <returns>False outside a room.</returns>
    public bool LeaveRoom()
    {
        if (Room is null || !Send(new Request.Leave()))
            return false;

        State = ClientState.Leaving;
        return true;
    }

    /// <summary>Sends an event to the other player's <see cref="IRoomListener.OnEvent"/>.</summary>
    /// <param name="code">What kind of event it is.</param>
    /// <param name="content">Each value a bool, int, float, string or byte array.</param>
    /// <returns>False outside a room, or when the event is too large.</returns>
    public bool RaiseEvent(byte code, IReadOnlyDictionary<string, object?>? content = null) =>
        Room?.Send(new PeerMessage.RaiseEvent(code, content?.ToDictionary())) ?? false;

    /// <summary>
    /// Creates an object for the players who are in the room now. Each of them, the local one too, builds a copy in
    /// <see cref="IRoomListener.OnObjectCreated"/>.
    /// </summary>
    /// <returns>Null outside a room, or when the local player has 16 objects already.</returns>
    public NetworkObject? CreateObject(string template) => Room?.CreateObject(template);

    /// <summary>Reports all that happened since the last pump, in order, and writes the streams when due.</summary>
    /// <remarks>If a callback throws, the exception passes through and the next pump goes on after it.</remarks>
    public void Pump(IRoomListener listener)
    {
        // Messages are applied one at a time, so that each callback sees the state that it is about.
        do
            RunCallbacks(listener);
        while (ApplyNext());

        if (Room is { OtherPlayer: not null } room && IsStreamDue())
        {
            room.WriteStreams();
            RunCallbacks(listener);
        }
    }

    /// <summary>The same as <see cref="Disconnect"/>.</summary>
    public void Dispose() => Disconnect();

    internal void Report(Action<IRoomListener> callback) => _callbacks.Enqueue(new(callback, null, null, null, null));

    /// <summary>Queues a message of play for an object, or without one a call for its stream item.</summary>
    internal void Report(Room room, NetworkObject target, PeerMessage? message = null, RoomPlayer? sender = null) =>
        _callbacks.Enqueue(new(null, room, target, message, sender));

    internal bool Send(Request request)
    {
        Empty(ref _request);
        Wire.Encode<Request>(_request, request);
        var length = _request.WrittenCount;
        if (length > Wire.MaxRequestBytes)
        {
            ReportTooLarge(length);
            return false;
        }

        Outgoing = Outgoing.Plus(length);
        _connection?.Send(_request.WrittenSpan, request.ExpectsReply);
        return true;
    }

    /// <summary>Sends a message to the other player, and with an echo back to this one.</summary>
    internal bool Forward(PeerMessage message, bool echo)
    {
        Empty(ref _payload);
        Wire.Encode(_payload, message);
        (_forward.Payload, _forward.Echo) = (_payload.WrittenMemory, echo);
        try
        {
            return Send(_forward);
        }
        finally
        {
            _forward.Payload = null;
        }
    }

    /// <summary>Sends a stream item, which may lie in a buffer that its writer uses again afterwards.</summary>
    internal bool ForwardItem(int serial, ReadOnlyMemory<byte> item)
    {
        (_item.Serial, _item.Item) = (serial, item);
        try
        {
            return Forward(_item, echo: false);
        }
        finally
        {
            _item.Item = null;
        }
    }

    /// <summary>Sends a call. The caller may fill the same argument array again for the next one.</summary>
    internal bool ForwardCall(ObjectId target, string method, object?[] arguments, bool echo)
    {
        (_call.Target, _call.Method, _call.Arguments) = (target, method, arguments);
        try
        {
            return Forward(_call, echo);
        }
        finally
        {
            (_call.Method, _call.Arguments) = (null, null);
        }
    }

    // A message too large to send is not kept: the buffer stays about the size of the largest that can go.
    private static void Empty(ref ArrayBufferWriter<byte> buffer)
    {
        if (buffer.Capacity > 2 * Wire.MaxRequestBytes)
            buffer = new(Wire.MaxRequestBytes);
        else
            buffer.ResetWrittenCount();
    }

    // So that a stream item that grows with its board in play does not grow the buffer then.
    private static void MakeRoom(ref ArrayBufferWriter<byte> buffer)
    {
        if (buffer.Capacity < Wire.MaxRequestBytes)
            buffer = new(Wire.MaxRequestBytes);
    }

    // Apart, so that the closure's capture is made only for a message that is too large.
    private void ReportTooLarge(int length) =>
        Report(listener => listener.OnMessageDropped($"A message of {length} bytes is too large to send."));

    private bool Open(Uri? serverUrl)
    {
        if (State != ClientState.Disconnected || serverUrl is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            return false;

        _lastServerUrl = serverUrl;
        _connection = new RelayConnection(serverUrl);
        State = ClientState.Connecting;
        return true;
    }

    private void Close(DisconnectCause cause)
    {
        if (_connection is null)
            return;

        _connection.Close();
        _connection = null;
        State = ClientState.Disconnecting;
        Vacate();
        Report(listener =>
        {
            State = ClientState.Disconnected;
            listener.OnDisconnected(cause);
        });
    }

    private bool Enter(Request.Enter request)
    {
        if (State != ClientState.Connected || !Send(request))
            return false;

        _entering = request;
        State = ClientState.Joining;
        return true;
    }

    private void Vacate()
    {
        if (Occupied is null)
            return;

        Occupied.RemoveAllObjects();
        Occupied = null;
        LocalPlayer.IsMaster = false;
        Report(listener => listener.OnLeftRoom());
    }

    private void RunCallbacks(IRoomListener listener)
    {
        while (_callbacks.TryDequeue(out var callback))
        {
            if (callback.Action is { } action)
                action(listener);
            else
                callback.Room!.Deliver(callback.Target!, callback.Message, callback.Sender);
        }
    }

    private bool IsStreamDue()
    {
        var now = _uptime.Elapsed;
        if (now < _nextStreamAt)
            return false;

        // Counting from the due time keeps the rate whatever the frame rate; a stall is not made up for.
        var period = TimeSpan.FromSeconds(1.0 / StreamRate);
        _nextStreamAt = (now - _nextStreamAt < period ? _nextStreamAt : now) + period;
        return true;
    }

    private bool ApplyNext()
    {
        switch (_connection?.Take())
        {
            case RelayConnection.Opened(var clock):
                _clock = clock;
                ReportConnected();
                return true;
            case RelayConnection.Received received:
                Incoming = Incoming.Plus(received.Bytes);
                Apply(received.Notice, received.Read());
                return true;
            case RelayConnection.Ended(var cause):
                Close(cause);
                return true;
            default:
                return false;
        }
    }

    private void Apply(Notice notice, PeerMessage? message)
    {
        switch (notice)
        {
            case Notice.Joined joined when State == ClientState.Joining:
                Occupy(joined);
                break;
            case Notice.Refused(var error) when State == ClientState.Joining:
                ReportRefusal(error);
                break;
            case Notice.Left when State == ClientState.Leaving:
                Vacate();
                ReportConnected();
                break;
            case Notice.PlayerEntered({ } member) when Room is { } room:
                ReportEntered(room, RoomPlayer.Remote(member));
                break;
            case Notice.PlayerLeft when Room is { OtherPlayer: { } left } room:
                ReportLeft(room, left);
                break;
            case Notice.Forwarded(var number, _) when Room is { OtherPlayer: { } other } room:
                if (number == other.Number)
                    room.Receive(other, message);
                break;
            case Notice.Echoed:
                Room?.Receive(LocalPlayer, message);
                break;
        }
    }

    // The closures are made here, apart, so that applying a message of play makes none.
    private static void ReportEntered(Room room, RoomPlayer entered)
    {
        room.OtherPlayer = entered;
        room.Report(listener => listener.OnPlayerEntered(entered));
    }

    private void ReportLeft(Room room, RoomPlayer left)
    {
        room.OtherPlayer = null;
        (left.IsMaster, LocalPlayer.IsMaster) = (false, true);
        room.Report(listener => listener.OnPlayerLeft(left));
    }

    private void Occupy(Notice.Joined joined)
    {
        var master = joined.Master is null ? null : RoomPlayer.Remote(joined.Master);
        (master ?? LocalPlayer).IsMaster = true;
        LocalPlayer.Number = joined.Number;
        MakeRoom(ref _payload);
        MakeRoom(ref _request);
        Occupied = new Room(this, joined.RoomName, master);
        State = ClientState.InRoom;
        if (master is null)
            Occupied.Report(listener => listener.OnCreatedRoom());
        Occupied.Report(listener => listener.OnJoinedRoom());
    }

    private void ReportConnected() => Report(listener =>
    {
        // The callback before this one may have disconnected.
        if (_connection is null)
            return;

        State = ClientState.Connected;
        listener.OnConnected();
    });

    private void ReportRefusal(RoomError error)
    {
        State = ClientState.Connected;
        if (error == RoomError.RelayFull)
            _relayFullUntil = _uptime.Elapsed + FullRelayPause;

        var message = error switch
        {
            RoomError.RoomNotFound => "The room does not exist.",
            RoomError.RoomFull => "The room is full.",
            RoomError.RoomClosed => "The room is closed.",
            _ => "The relay has no space for another room.",
        };
        Report(_entering switch
        {
            Request.Create => listener => listener.OnCreateRoomFailed(error, message),
            Request.Join => listener => listener.OnJoinRoomFailed(error, message),
            _ => listener => listener.OnJoinRandomFailed(error, message),
        });
    }

    /// <summary>A closure, or else a room's message of play for one of its objects.</summary>
    private readonly record struct Callback(
        Action<IRoomListener>? Action, Room? Room, NetworkObject? Target, PeerMessage? Message, RoomPlayer? Sender);
}
