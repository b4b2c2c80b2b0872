using Microsoft.Data.Sqlite;

namespace Pombix.Engine;

/// <summary>The SQLite database under a <see cref="KeyValueStore"/>.</summary>
internal sealed class StoreFile : IDisposable
{
    private const int SqlError = 1;
    private const int DiskError = 10;
    private const int Corrupt = 11;
    private const int Constraint = 19;
    private const int Mismatch = 20;
    private const int NotADatabase = 26;

    /// <summary>A key that the check at opening writes and takes away again, in one transaction.</summary>
    private const string CheckKey = "\u0001check";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _put;
    private StoreCheckpoints? _checkpoints;
    private StoreWriter? _writer;

    private StoreFile(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(source.ToString());
        _put = Command("INSERT INTO entries VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value");
        _put.Parameters.AddWithValue("$key", "");
        _put.Parameters.AddWithValue("$value", "");
    }

    /// <summary>Opens a database, reads it whole and checks that it is sound and takes writes.</summary>
    public static StoreFile Open(string path, out Dictionary<string, object> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return Open(path, "NORMAL", out values);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == DiskError)
        {
            // A full disk has no room for the shared index file, which exclusive locking does without.
            return Open(path, "EXCLUSIVE", out values);
        }
    }

    /// <summary>Makes a database that holds these values; the path must be free.</summary>
    public static StoreFile Create(string path, Dictionary<string, object> values)
    {
        var file = Open(path, out _);
        try
        {
            file.Write(values.Keys, values);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether the fault lies in the file's content rather than in the disk or a lock. A damaged page can also make the
    /// reader throw as if it had been misused, or give cells of the wrong kind.
    /// </summary>
    public static bool IsDamage(Exception error) => error switch
    {
        SqliteException sqlite =>
            sqlite.SqliteErrorCode is SqlError or Corrupt or Constraint or Mismatch or NotADatabase,
        _ => error is InvalidDataException or InvalidOperationException or InvalidCastException or FormatException
            or OverflowException or ArgumentException,
    };

    /// <summary>Renames a database, with its journal, to a name that is free, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(p => !File.Exists(p));
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }

    /// <summary>Moves a database that was set aside back to its path, over whatever was begun there.</summary>
    public static void PutBack(string aside, string path)
    {
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            File.Delete(path + suffix);
            if (File.Exists(aside + suffix))
                File.Move(aside + suffix, path + suffix);
        }
    }

    /// <summary>Every row of a damaged database that still reads as a text key with a text or a number.</summary>
    public static Dictionary<string, object> Salvage(string path) => StoreSalvage.Read(path);

    /// <summary>The key and value of a row as the store writes them, or null for a row that it could not have written.
    /// </summary>
    public static KeyValuePair<string, object>? WellFormed(object key, object value) =>
        key is string text && value is string or long ? new(text, value) : null;

    /// <summary>
    /// Gives some keys their values in one transaction. With the keys in a set, it allocates nothing.
    /// </summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        _writer ??= new StoreWriter(_connection.Handle!);
        if (keys is HashSet<string> set)
            _writer.Write(set, values);
        else
            _writer.Write(keys.ToHashSet(), values);

        if (_checkpoints is { HasFailed: true })
            WriteOwnCheckpoints();
        else
            _checkpoints?.Written();
    }

    public void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _checkpoints?.Dispose();
        _writer?.Dispose();
        _put.Dispose();
        _connection.Dispose();
    }

    private static StoreFile Open(string path, string locking, out Dictionary<string, object> values)
    {
        var file = new StoreFile(path);
        try
        {
            file._connection.Open();

            // A commit appended to the write-ahead log outlives the process without waiting for the disk.
            file.Execute($"""
                PRAGMA locking_mode = {locking};
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value NOT NULL);
                """);
            values = file.ReadAll();
            file.Check();
            if (locking == "NORMAL")
                file.LeaveCheckpointsToAThread();
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private Dictionary<string, object> ReadAll()
    {
        using var command = Command("SELECT key, value FROM entries");
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
        {
            var (key, value) = WellFormed(rows.GetValue(0), rows.GetValue(1))
                ?? throw new InvalidDataException("The store holds a row that it cannot have written.");
            values[key] = value;
        }

        return values;
    }

    /// <summary>
    /// Fails on a file that reads but would lose every later write: a damaged page or index, or a table that has lost
    /// its key or changed its columns. Values that read well are no proof of that, so the check writes.
    /// </summary>
    private void Check()
    {
        using (var check = Command("PRAGMA integrity_check(1)"))
        {
            var verdict = check.ExecuteScalar();
            if (verdict is not "ok")
                throw new InvalidDataException($"The store failed its check: {verdict}");
        }

        try
        {
            using var transaction = _put.Transaction = _connection.BeginTransaction();
            _put.Parameters[0].Value = CheckKey;
            _put.Parameters[1].Value = "";
            _put.ExecuteNonQuery();
            using (var remove = Command("DELETE FROM entries WHERE key = $key"))
            {
                remove.Transaction = transaction;
                remove.Parameters.AddWithValue("$key", CheckKey);
                if (remove.ExecuteNonQuery() != 1)
                    throw new InvalidDataException("The store did not keep what was written to it.");
            }

            transaction.Commit();
        }
        catch (SqliteException error) when (!IsDamage(error))
        {
            // A full disk or a lock says nothing against the file: it keeps its values, and each write tries again.
        }
    }

    /// <summary>Checkpoints on a thread of their own need the shared index that normal locking keeps.</summary>
    private void LeaveCheckpointsToAThread()
    {
        try
        {
            _checkpoints = new StoreCheckpoints(_connection.ConnectionString);
            Execute("PRAGMA wal_autocheckpoint = 0");
        }
        catch (SqliteException)
        {
            // The writer keeps making its own, as it does by default.
            _checkpoints?.Dispose();
            _checkpoints = null;
        }
    }

    private void WriteOwnCheckpoints()
    {
        _checkpoints?.Dispose();
        _checkpoints = null;
        Execute("PRAGMA wal_autocheckpoint = 1000");
    }

    private SqliteCommand Command(string sql) => new(sql, _connection);
}
