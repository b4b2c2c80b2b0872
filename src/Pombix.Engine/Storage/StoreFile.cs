using Microsoft.Data.Sqlite;

namespace Pombix.Engine;

/// <summary>The SQLite database under a <see cref="KeyValueStore"/>.</summary>
internal sealed class StoreFile : IDisposable
{
    private const int SqlError = 1;
    private const int DiskError = 10;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _put;

    private StoreFile(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(source.ToString());
        _put = Command("INSERT INTO entries VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value");
        _put.Parameters.AddWithValue("$key", "");
        _put.Parameters.AddWithValue("$value", "");
    }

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

    /// <summary>Whether the fault lies in the file's content rather than in the disk or a lock.</summary>
    public static bool IsDamage(SqliteException error) => error.SqliteErrorCode is SqlError or Corrupt or NotADatabase;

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

    /// <summary>Gives some keys their values in one transaction.</summary>
    public void Write(IEnumerable<string> keys, Dictionary<string, object> values)
    {
        using var transaction = _put.Transaction = _connection.BeginTransaction();
        foreach (var key in keys)
        {
            _put.Parameters[0].Value = key;
            _put.Parameters[1].Value = values[key];
            _put.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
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
        using var command = Command("SELECT key, value FROM entries WHERE key IS NOT NULL");
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        return values;
    }

    private SqliteCommand Command(string sql) => new(sql, _connection);
}
