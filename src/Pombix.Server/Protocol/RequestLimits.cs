namespace Pombix.Server;

/// <summary>What one client address may ask of the HTTP endpoints and keep in the server's store.</summary>
/// <remarks>Read from the "requests" section of the configuration. Loopback counts like any other address.</remarks>
internal sealed record RequestLimits
{
    /// <summary>Room-number look-ups a minute, all at once if need be. A player types a number now and then.</summary>
    public int LookUpsPerMinute { get; init; } = 30;

    /// <summary>Room numbers held at once. A player holds one while a friend is on the way.</summary>
    public int NumbersPerAddress { get; init; } = 10;

    /// <summary>Short links made an hour.</summary>
    public int LinksPerHour { get; init; } = 60;

    /// <summary>Short links made at once, within the hour's allowance.</summary>
    public int LinksAtOnce { get; init; } = 20;

    /// <summary>Short links kept. Past it, the address's own oldest give way, never anybody else's.</summary>
    public int LinksPerAddress { get; init; } = 1_000;

    /// <summary>Addresses whose allowances are kept. Past it, those with a full allowance are forgotten.</summary>
    public int AddressesRemembered { get; init; } = 100_000;
}
