namespace Game;

/// <summary>Where the game server is and what it takes to write to it.</summary>
/// <param name="Url">Without a closing slash; empty when there is no server.</param>
/// <param name="PublicKey">The server's RSA key, as XML.</param>
/// <param name="PassPhrase">The secret agreed with the server.</param>
public sealed record ServerAddress(string Url, string PublicKey, string PassPhrase)
{
    public static ServerAddress None { get; } = new("", "", "");

    /// <summary>Leaves the pass phrase out of logs.</summary>
    public override string ToString() => Url;
}
