using System.Security.Cryptography;

namespace Pombix.Server;

/// <summary>The six-digit numbers by which friends find a private room.</summary>
internal sealed class RoomNumbers(Sql sql, DateTimeOffset now)
{
    private const int LifetimeSeconds = 60 * 60;
    private const int MaxDraws = 32;

    private long Now => now.ToUnixTimeSeconds();

    /// <summary>Null when nearly all numbers are taken.</summary>
    /// <param name="address">Whose share the number counts in.</param>
    public int? Assign(string room, string owner, string address)
    {
        sql.Execute($"DELETE FROM room_numbers WHERE expires <= {Now}");
        var expires = Now + LifetimeSeconds;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            // Whoever knows the number can join, so it must not be predictable.
            var number = RandomNumberGenerator.GetInt32(100_000, 1_000_000);
            if (sql.Execute($"""
                INSERT OR IGNORE INTO room_numbers (number, room, owner, expires, address)
                VALUES ({number}, {room}, {owner}, {expires}, {address})
                """) == 1)
                return number;
        }

        return null;
    }

    /// <summary>The numbers that an address holds now.</summary>
    public long HeldBy(string address) =>
        sql.Number($"SELECT count(*) FROM room_numbers WHERE address = {address} AND expires > {Now}") ?? 0;

    public string? RoomOf(int? number) =>
        sql.Text($"SELECT room FROM room_numbers WHERE number = {number} AND expires > {Now}");

    /// <summary>False when the number is someone else's. A number that is not in use is free already.</summary>
    public bool Free(int? number, string owner)
    {
        sql.Execute($"DELETE FROM room_numbers WHERE number = {number} AND owner = {owner}");
        return RoomOf(number) is null;
    }
}
