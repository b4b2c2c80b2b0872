/*
 * Keeps players and their board entries in SQL tables and works out places from them. An entry
 * belongs to a board and a period and is ordered by cost, then by arrival, so the lowest cost
 * leads and the earlier of two equals stays ahead. The Post methods first register the player,
 * then insert or update entries; the reading methods see only the period that the constructor's
 * moment falls into. Find asks the shared cutoffs first and counts only when they cannot rule a
 * place out.
 */
using Microsoft.Data.Sqlite;

namespace Pombix.Server;

/// <summary>The boards as they stand at one moment. No query walks further than the ranked places.</summary>
/// <param name="cutoffs">Shared between requests, so that unranked players are told apart without a walk.</param>
internal sealed class Leaderboards(Sql sql, DateTimeOffset now, RankedCutoffs? cutoffs = null)
{
    public const int RankedPlaces = 500;

    /// <summary>
    /// Without shared cutoffs an empty set is used, which changes no result but makes the first
    /// unranked player on a board cost a full count.
    /// </summary>
    private readonly RankedCutoffs _cutoffs = cutoffs ?? new();

    public void PostScore(Player player, int score) => KeepBest(Board.Scores, Register(player), score);

    public void PostSpeed(Player player, long milliseconds) => KeepBest(Board.Speeds, Register(player), milliseconds);

    public void PostBattle(Player player, bool won)
    {
        // Losers are registered too, which refreshes their name and country but gives them no
        // points.
        var id = Register(player);
        if (!won)
            return;

        // A win costs -1 and is added to the stored cost, so three wins are stored as -3 and shown
        // as "3". Arrival moves with each win, so whoever reached a total first leads those who
        // reach it later.
        var board = Board.VictoryPoints;
        sql.Execute($"""
            INSERT INTO entries VALUES ({id}, {board.Id}, {board.PeriodAt(now)}, {board.CostOf(1)}, {NextArrival()})
            ON CONFLICT DO UPDATE SET cost = cost + excluded.cost, arrival = excluded.arrival
            """);
    }

    public long PlayerCount(Board board) =>
        sql.Number($"SELECT players FROM player_counts WHERE board = {board.Id} AND period = {board.PeriodAt(now)}")
        ?? 0;

    public Player? FindPlayer(string userId) =>
        sql.Rows($"SELECT user_id, name, country FROM players WHERE user_id = {userId}", ReadPlayer).SingleOrDefault();

    /// <summary>The player's entry, or null when they have none in the board's current period.</summary>
    public Entry? Find(Board board, string userId)
    {
        // An entry from an earlier period stays stored but does not match, so yesterday's day
        // score reads as no entry today.
        var period = board.PeriodAt(now);
        var found = sql.Rows(
            $"""
            SELECT user_id, name, country, cost, arrival
            FROM players JOIN entries ON player = players.id
            WHERE user_id = {userId} AND board = {board.Id} AND period = {period}
            """,
            row => (Player: ReadPlayer(row), Cost: row.GetInt64(3), Arrival: row.GetInt64(4))).ToArray();
        if (found is not [var (player, cost, arrival)])
            return null;

        var place = _cutoffs.IsBelow(board, period, cost, arrival) ? 0 : PlaceOf(board, period, cost, arrival);
        return new Entry(player, board.Format(cost), place);
    }

    /// <summary>The entries from one place to another, both included, as far as they exist and are ranked.</summary>
    public List<Entry> Range(Board board, int first, int last)
    {
        // Numbers the rows as they are read, so it must match the OFFSET. Range(board, 0, 2)
        // starts at place 1 with LIMIT 2; Range(board, 499, 501) stops at 500, also with LIMIT 2.
        // The outer ORDER BY is needed because a join does not promise to keep the inner order.
        var place = Math.Max(first, 1);
        return sql.Rows(
            $"""
            SELECT user_id, name, country, cost
            FROM (
                SELECT player, cost, arrival FROM entries WHERE board = {board.Id} AND period = {board.PeriodAt(now)}
                ORDER BY cost, arrival LIMIT {Math.Min(last, RankedPlaces) - place + 1} OFFSET {place - 1})
            JOIN players ON players.id = player
            ORDER BY cost, arrival
            """,
            row => ReadEntry(row, board, place++));
    }

    /// <summary>
    /// Counts the entries ahead, up to 500: none ahead gives place 1, 499 give place 500, and 500
    /// mean unranked, returned as 0.
    /// </summary>
    private int PlaceOf(Board board, int period, long cost, long arrival)
    {
        var ahead = sql.Number($"""
            SELECT count(*) FROM (
                SELECT 1 FROM entries
                WHERE board = {board.Id} AND period = {period} AND (cost, arrival) < ({cost}, {arrival})
                LIMIT {RankedPlaces})
            """)!.Value;
        if (ahead < RankedPlaces)
            return (int)ahead + 1;

        // With 500 entries ahead, offset 499 must find a row: the holder of place 500. Remembering
        // it spares later players below it the count.
        var last = sql.Rows(
            $"""
            SELECT cost, arrival FROM entries WHERE board = {board.Id} AND period = {period}
            ORDER BY cost, arrival LIMIT 1 OFFSET {RankedPlaces - 1}
            """,
            row => (Cost: row.GetInt64(0), Arrival: row.GetInt64(1))).Single();
        _cutoffs.Remember(board, period, last.Cost, last.Arrival);
        return 0;
    }

    private static Player ReadPlayer(SqliteDataReader row) => new(row.GetString(0), row[1] as string, row[2] as string);

    private static Entry ReadEntry(SqliteDataReader row, Board board, int place) =>
        new(ReadPlayer(row), board.Format(row.GetInt64(3)), place <= RankedPlaces ? place : 0);

    /// <summary>
    /// A null name or country keeps the stored one. The conflict branch must update something,
    /// since RETURNING gives no row after DO NOTHING.
    /// </summary>
    private long Register(Player player) => sql.Number($"""
        INSERT INTO players (user_id, name, country) VALUES ({player.UserId}, {player.Name}, {player.Country})
        ON CONFLICT DO UPDATE SET name = coalesce(excluded.name, name), country = coalesce(excluded.country, country)
        RETURNING id
        """)!.Value;

    private long NextArrival() => sql.Number($"UPDATE arrivals SET latest = latest + 1 RETURNING latest")!.Value;

    private void KeepBest(IEnumerable<Board> boards, long player, long value)
    {
        // One arrival serves all three boards. An entry is replaced when its period has passed or
        // the new cost is strictly lower. After 300 points (cost -300), 250 (cost -250) changes
        // nothing that day, but the next day it takes over the day board while the all-time entry
        // stays. An equal result keeps its earlier arrival.
        var arrival = NextArrival();
        foreach (var board in boards)
        {
            sql.Execute($"""
                INSERT INTO entries
                VALUES ({player}, {board.Id}, {board.PeriodAt(now)}, {board.CostOf(value)}, {arrival})
                ON CONFLICT DO UPDATE SET period = excluded.period, cost = excluded.cost, arrival = excluded.arrival
                WHERE excluded.period <> period OR excluded.cost < cost
                """);
        }
    }
}
