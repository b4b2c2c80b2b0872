namespace Pombix.Server;

/// <summary>The bounds that keep one client, or a crowd, from exhausting the relay.</summary>
internal sealed record RelayLimits
{
    public int Connections { get; init; } = 10_000;

    public int Rooms { get; init; } = 5_000;

    /// <summary>What a client may keep sending. A battle needs about a tenth of it.</summary>
    public int BytesPerSecond { get; init; } = 32 * 1024;

    /// <summary>What a client may send at once, as it does when a stalled link recovers.</summary>
    public int BurstBytes { get; init; } = 192 * 1024;

    /// <summary>Charged on top of each message's length, so that the same budget bounds their number.</summary>
    public int BytesPerMessage { get; init; } = 256;

    /// <summary>Notices waiting for one client. More than a burst, or a sender could drop its opponent.</summary>
    public int QueuedNotices { get; init; } = 2048;
}
