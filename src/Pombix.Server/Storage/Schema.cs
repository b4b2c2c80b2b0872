/*
 * Creates the database's tables, triggers and indexes, and upgrades an older file in place. Apply
 * runs in three steps whose order matters: the base tables, then the columns they lack, then the
 * indexes on those columns. It runs whenever the database is opened, so each step has to leave a
 * file that is already up to date unchanged.
 */
namespace Pombix.Server;

/// <summary>The tables of the server's database. Times are Unix seconds.</summary>
internal static class Schema
{
    /// <summary>
    /// Editing a CREATE TABLE here does not reach existing files, because IF NOT EXISTS skips a
    /// table that is there; a new column goes in AddedColumns. The triggers keep player_counts in
    /// step with entries: when a player's row moves from period 7 to 8, the count for 7 drops by
    /// one and that for 8 rises by one or starts at 1, while a better cost within period 8 changes
    /// neither. No trigger covers deletion, so code that deletes entries would have to lower the
    /// count itself.
    /// </summary>
    private const string Script = """
        BEGIN IMMEDIATE;

        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, user_id TEXT NOT NULL UNIQUE, name TEXT, country TEXT);

        -- One row for each player and board. A new period overwrites it, so nothing ever needs sweeping.
        -- The lowest cost leads; among equal costs, the lowest arrival.
        CREATE TABLE IF NOT EXISTS entries (
            player INTEGER, board INTEGER, period INTEGER NOT NULL, cost INTEGER NOT NULL, arrival INTEGER NOT NULL,
            PRIMARY KEY (player, board)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS entries_in_order ON entries (board, period, cost, arrival);

        CREATE TABLE IF NOT EXISTS arrivals (id INTEGER PRIMARY KEY, latest INTEGER NOT NULL);
        INSERT OR IGNORE INTO arrivals VALUES (0, 0);

        -- Counting a board's rows would take time in proportion to its players.
        CREATE TABLE IF NOT EXISTS player_counts (
            board INTEGER, period INTEGER, players INTEGER NOT NULL, PRIMARY KEY (board, period)) WITHOUT ROWID;
        CREATE TRIGGER IF NOT EXISTS count_new_entry AFTER INSERT ON entries BEGIN
            INSERT INTO player_counts VALUES (new.board, new.period, 1) ON CONFLICT DO UPDATE SET players = players + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS count_moved_entry AFTER UPDATE ON entries WHEN new.period <> old.period BEGIN
            UPDATE player_counts SET players = players - 1 WHERE board = old.board AND period = old.period;
            INSERT INTO player_counts VALUES (new.board, new.period, 1) ON CONFLICT DO UPDATE SET players = players + 1;
        END;

        CREATE TABLE IF NOT EXISTS request_keys (key TEXT PRIMARY KEY, expires INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS request_keys_by_expiry ON request_keys (expires);

        CREATE TABLE IF NOT EXISTS room_numbers (
            number INTEGER PRIMARY KEY, room TEXT NOT NULL, owner TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS room_numbers_by_expiry ON room_numbers (expires);

        CREATE TABLE IF NOT EXISTS short_links (
            id INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, target TEXT NOT NULL);

        COMMIT;
        """;

    /// <summary>Columns added since the first release, each with what older rows read as.</summary>
    private static readonly (string Table, string Column, string Definition)[] AddedColumns =
    [
        // The client address that took the number or made the link, whose share it counts in.
        ("room_numbers", "address", "TEXT NOT NULL DEFAULT ''"),
        ("short_links", "address", "TEXT NOT NULL DEFAULT ''"),
    ];

    /// <summary>
    /// Kept apart from Script because these name the address columns, which a file may not have
    /// until the loop in Apply has run.
    /// </summary>
    private const string Indexes = """
        CREATE INDEX IF NOT EXISTS room_numbers_by_address ON room_numbers (address, expires);
        CREATE INDEX IF NOT EXISTS short_links_by_address ON short_links (address, id);
        """;

    /// <summary>Makes the tables, and brings those of an older file up to date.</summary>
    public static void Apply(Sql sql)
    {
        // One transaction, so an interrupted first start leaves no partial set of tables. The row
        // in arrivals is inserted once; later runs ignore it and keep its latest value.
        sql.RunScript(Script);
        // A new file takes this path too, since Script creates both tables without the column.
        // Each column is checked by itself, so an upgrade that stopped after the first one resumes
        // with the second. SQLite accepts an added NOT NULL column only with a default that is not
        // null.
        foreach (var (table, column, definition) in AddedColumns)
        {
            // Names cannot be parameters; these are constants of ours.
            if (sql.Number($"SELECT count(*) FROM pragma_table_info({table}) WHERE name = {column}") == 0)
                sql.RunScript($"ALTER TABLE {table} ADD COLUMN {column} {definition}");
        }

        sql.RunScript(Indexes);
    }
}
