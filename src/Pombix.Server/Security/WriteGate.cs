using System.Buffers.Text;

namespace Pombix.Server;

/// <summary>The one way from a sealed request to the database: checks its envelope and lets it through once.</summary>
internal sealed class WriteGate(ServerSecrets secrets, Database database, TimeProvider clock)
{
    private const string ProtocolVersion = "1.0.0";
    private const int MaxClockSkewSeconds = 10 * 60;

    /// <summary>More than a write adds, so the table shrinks, yet so few that no write pays for a burst.</summary>
    private const int ExpiredKeysSweptPerWrite = 4;

    /// <param name="valueName">The fifth field that this operation seals, if any.</param>
    public Envelope Open(RequestBody body, string valueName = "")
    {
        var userId = body.Identifier("UserID");
        var envelope = Decrypt(body.Object("inputs")?.Text("image2"));

        // One answer for both, so that it tells nothing about a forged ciphertext.
        if (envelope is null || !secrets.IsPassPhrase(envelope.PassPhrase))
            throw RefusalException.Forbidden("The envelope was not made with this server's key and pass phrase.");
        if (envelope.Version != ProtocolVersion)
            throw RefusalException.Forbidden($"The protocol version is not {ProtocolVersion}.");
        if (Math.Abs(envelope.Time - clock.GetUtcNow().ToUnixTimeSeconds()) > MaxClockSkewSeconds)
            throw RefusalException.Forbidden("The request's time is more than ten minutes off.");
        if (envelope.Sender != userId)
            throw RefusalException.Forbidden("The request key belongs to another user.");
        if (envelope.ValueName != valueName)
            throw RefusalException.Forbidden("The envelope was made for another operation.");
        return envelope;
    }

    /// <summary>Spends the request key and makes the change in one transaction: both last, or neither.</summary>
    public Task<T> WriteAsync<T>(Envelope envelope, Func<Sql, T> change) => database.WriteAsync(sql =>
    {
        Spend(sql, envelope);
        return change(sql);
    });

    /// <inheritdoc cref="WriteAsync{T}"/>
    public Task WriteAsync(Envelope envelope, Action<Sql>? change = null) => WriteAsync(envelope, sql =>
    {
        change?.Invoke(sql);
        return true;
    });

    private void Spend(Sql sql, Envelope envelope)
    {
        // Twice the skew, so that a key outlives its envelope by far more than a write can wait in the queue.
        var expires = envelope.Time + 2 * MaxClockSkewSeconds;
        if (sql.Execute($"INSERT OR IGNORE INTO request_keys VALUES ({envelope.RequestKey}, {expires})") == 0)
            throw RefusalException.Forbidden("The request key has been used before.");

        sql.Execute($"""
            DELETE FROM request_keys WHERE key IN (
                SELECT key FROM request_keys WHERE expires < {clock.GetUtcNow().ToUnixTimeSeconds()}
                LIMIT {ExpiredKeysSweptPerWrite})
            """);
    }

    private Envelope? Decrypt(string? base64) =>
        base64 is not null && Base64.IsValid(base64)
        && secrets.Decrypt(Convert.FromBase64String(base64)) is { } plaintext
            ? Envelope.Parse(plaintext)
            : null;
}
