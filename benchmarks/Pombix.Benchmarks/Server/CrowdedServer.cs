using Microsoft.Extensions.DependencyInjection;
using Pombix.Server;
using Pombix.Server.Tests;

namespace Pombix.Benchmarks;

/// <summary>A server on loopback whose players all have an entry on every board.</summary>
internal sealed class CrowdedServer(GameServer server, DirectoryInfo data, int players) : IAsyncDisposable
{
    public const int MaxStoredValue = 1_000_000;
    private const long Scatter = 2654435761;

    public int Players => players;

    /// <summary>The players from the first place down: <see cref="Fill"/> ranks them alike on every board.</summary>
    private int[] Order => field ??= [.. Enumerable.Range(1, players).OrderBy(id => Key(id)).ThenBy(id => id)];

    public ProtocolClient Client { get; } = new(server.Url, server.PublicKey, server.PassPhrase, TimeProvider.System);

    public static async Task<CrowdedServer> StartAsync(int players)
    {
        var data = Directory.CreateTempSubdirectory("pombix-leaderboards-");
        await using (var empty = await GameServer.StartEmbeddedAsync(data.FullName))
            await empty.Services.GetRequiredService<Database>().WriteAsync(sql => Fill(sql, players));
        return new CrowdedServer(await GameServer.StartEmbeddedAsync(data.FullName), data, players);
    }

    public string AnyUser() => $"{Random.Shared.Next(1, players + 1):D36}";

    /// <summary>Any player with a place, or any without: a read for one of them is done another way.</summary>
    public string AnyUser(bool ranked)
    {
        var at = ranked
            ? Random.Shared.Next(Leaderboards.RankedPlaces)
            : Random.Shared.Next(Leaderboards.RankedPlaces, players);
        return $"{Order[at]:D36}";
    }

    /// <summary>One who has a place, and so real neighbours, on every board.</summary>
    public async Task<string> RankedUserAsync() =>
        (string)(await Client.ReadAsync(rankId: 5))["Rank"]!.AsArray()[^1]!["UserID"]!;

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await server.DisposeAsync();
        data.Delete(recursive: true);
    }

    private static long Key(int id) => id * Scatter % MaxStoredValue;

    // In bulk, since a million posts would take many minutes. The next start builds the dropped index again.
    private static int Fill(Sql sql, int players)
    {
        sql.Execute($"DROP INDEX entries_in_order");
        sql.Execute($"""
            WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {players})
            INSERT INTO players SELECT n, printf('%036d', n), 'Player' || n, 'English' FROM numbers
            """);
        foreach (var board in Board.Scores.Concat(Board.Speeds).Append(Board.VictoryPoints))
        {
            // The same scattered order on every board, whichever way round it ranks.
            var best = board.Measure == Measure.Speed ? 1 : -MaxStoredValue;
            sql.Execute($"""
                INSERT INTO entries
                SELECT id, {board.Id}, {board.PeriodAt(DateTimeOffset.UtcNow)},
                    {best} + id * {Scatter} % {MaxStoredValue}, id
                FROM players
                """);
        }

        return sql.Execute($"UPDATE arrivals SET latest = {players}");
    }
}
