using Microsoft.Data.Sqlite;

namespace Pombix.Engine;

/// <summary>
/// Reads what can still be read of a damaged store, row by row. The rows are walked in the order of their row ids, so
/// the table alone is read and a broken key index loses nothing; where a bad page stops the walk, single rows are
/// looked up past it until the walk can go on.
/// </summary>
internal static class StoreSalvage
{
    /// <summary>Row ids are handed out one by one, one for each key, so this bridges any gap that ours has.</summary>
    private const int LookupBudget = 2000;

    public static Dictionary<string, object> Read(string path)
    {
        var rows = new Dictionary<string, object>();
        try
        {
            var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
            using var connection = new SqliteConnection(source.ToString());
            connection.Open();

            // A file shorter than its header says is read as far as it goes, rather than refused as a whole.
            Run(connection, "PRAGMA query_only = 1; PRAGMA writable_schema = 1");
            if (!TryReadByRowId(connection, rows))
                ReadInTableOrder(connection, rows);
        }
        catch (Exception error) when (IsReadingFault(error))
        {
            // What was read before the file gave out is kept.
        }

        return rows;
    }

    /// <summary>Gives false if the table has no row ids, or no key and value columns.</summary>
    private static bool TryReadByRowId(SqliteConnection connection, Dictionary<string, object> rows)
    {
        using var walk = new SqliteCommand(
            "SELECT rowid, key, value FROM entries WHERE rowid > $after ORDER BY rowid", connection);
        using var lookup = new SqliteCommand("SELECT rowid, key, value FROM entries WHERE rowid = $id", connection);
        var walkAfter = walk.Parameters.AddWithValue("$after", 0L);
        var lookupId = lookup.Parameters.AddWithValue("$id", 0L);
        try
        {
            walk.Prepare();
            lookup.Prepare();
        }
        catch (SqliteException)
        {
            return false;
        }

        // The store never gives a row id of its own, so they count up from 1.
        var (after, last, budget) = (0L, MaxRowId(connection), LookupBudget);
        while (true)
        {
            walkAfter.Value = after;
            var (failed, lastRead) = ReadRows(walk, rows);
            if (!failed)
                return true;

            // Look past the bad page one row at a time, and walk on from the first row that reads.
            after = lastRead ?? after;
            var resumed = false;
            while (!resumed && budget-- > 0 && after < last)
            {
                lookupId.Value = ++after;
                (failed, lastRead) = ReadRows(lookup, rows);
                resumed = !failed && lastRead is not null;
            }

            if (!resumed)
                return true;
        }
    }

    /// <summary>Reads the command's rows until they end or fail, and gives the row id of the last one read.</summary>
    private static (bool Failed, long? LastRead) ReadRows(SqliteCommand command, Dictionary<string, object> rows)
    {
        long? lastRead = null;
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                lastRead = reader.GetInt64(0);
                Keep(reader, 1, rows);
            }

            return (false, lastRead);
        }
        catch (Exception error) when (IsReadingFault(error))
        {
            return (true, lastRead);
        }
    }

    /// <summary>The table in SQLite's own order, for a table without row ids; it ends at the first bad page.</summary>
    private static void ReadInTableOrder(SqliteConnection connection, Dictionary<string, object> rows)
    {
        using var command = new SqliteCommand("SELECT key, value FROM entries", connection);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            Keep(reader, 0, rows);
    }

    private static void Keep(SqliteDataReader reader, int keyColumn, Dictionary<string, object> rows)
    {
        try
        {
            if (StoreFile.WellFormed(reader.GetValue(keyColumn), reader.GetValue(keyColumn + 1)) is var (key, value))
                rows[key] = value;
        }
        catch (Exception error) when (IsReadingFault(error))
        {
            // A cell that cannot be read loses its row and no other.
        }
    }

    /// <summary>The highest row id as the table's last page has it, or no bound if that cannot be read.</summary>
    private static long MaxRowId(SqliteConnection connection)
    {
        try
        {
            using var command = new SqliteCommand("SELECT max(rowid) FROM entries", connection);
            return command.ExecuteScalar() is long last ? last : 0;
        }
        catch (Exception error) when (IsReadingFault(error))
        {
            return long.MaxValue;
        }
    }

    private static bool IsReadingFault(Exception error) => error is SqliteException || StoreFile.IsDamage(error);

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
