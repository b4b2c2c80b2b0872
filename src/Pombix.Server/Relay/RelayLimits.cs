using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>The bounds that keep one client, one address or a crowd from exhausting the relay.</summary>
/// <remarks>Read from the "relay" section of the configuration. Loopback counts like any other address.</remarks>
internal sealed record RelayLimits
{
    public int Connections { get; init; } = 10_000;

    public int Rooms { get; init; } = 5_000;

    /// <summary>Connections from one address, which a household or an office may share.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    /// <summary>Rooms that clients of one address have made and that still have someone in them.</summary>
    public int RoomsPerAddress { get; init; } = 16;

    /// <summary>Rooms of one address waiting in random matching. A player waits in one at a time.</summary>
    public int WaitingRoomsPerAddress { get; init; } = 4;

    /// <summary>What a client may keep sending. A battle needs about a tenth of it.</summary>
    public int BytesPerSecond { get; init; } = 32 * 1024;

    /// <summary>What a client may send at once, as it does when a stalled link recovers.</summary>
    public int BurstBytes { get; init; } = 192 * 1024;

    /// <summary>Charged on top of each message's length, so that the same budget bounds their number.</summary>
    public int BytesPerMessage { get; init; } = 256;

    /// <summary>Notices waiting for one client, in number.</summary>
    public int QueuedNotices { get; init; } = 2048;

    /// <summary>
    /// Notices waiting for one client, in bytes. More than a burst, or a sender could drop its opponent by sending one.
    /// </summary>
    public int QueuedBytes { get; init; } = 256 * 1024;

    /// <summary>What waits for all clients together. Past it, a client with anything still unread is dropped.</summary>
    public long AllQueuedBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>How long a notice may wait for a client that reads nothing before that client is dropped.</summary>
    public TimeSpan UnreadPatience { get; init; } = Wire.RelayPatience;

    /// <summary>How long the relay bears a client that sends nothing at all, counted from when it connects.</summary>
    public TimeSpan SilencePatience { get; init; } = Wire.RelayPatience;
}
