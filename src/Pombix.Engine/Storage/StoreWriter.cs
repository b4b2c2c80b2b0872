using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pombix.Engine;

/// <summary>
/// Writes rows of a <see cref="StoreFile"/> through statements prepared once, binding texts as UTF-8 from buffers that
/// it keeps, so that a save allocates nothing. What it writes is what the connection's own commands wrote: a text for a
/// string or a UTF-8 text, an integer for a number.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private const int Done = 101;
    private const int BusyMilliseconds = 1000;

    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _put;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;
    private byte[] _key = new byte[256];
    private byte[] _text = new byte[1024];

    public StoreWriter(sqlite3 database)
    {
        _database = database;

        // The connection's own commands wait for a lock for as long as this, and so do these statements.
        raw.sqlite3_busy_timeout(database, BusyMilliseconds);
        _begin = Prepare("BEGIN IMMEDIATE");
        _put = Prepare("INSERT INTO entries VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = ?2");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
    }

    /// <summary>Gives the keys their values in one transaction, all or none.</summary>
    /// <exception cref="SqliteException">The database refused a write; nothing was written.</exception>
    public void Write(HashSet<string> keys, Dictionary<string, object> values)
    {
        Run(_begin);
        try
        {
            foreach (var key in keys)
                Put(key, values[key]);
            Run(_commit);
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(_database) == 0)
                raw.sqlite3_step(_rollback);
            raw.sqlite3_reset(_rollback);
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var statement in (sqlite3_stmt[])[_begin, _put, _commit, _rollback])
            statement.Dispose();
    }

    private void Put(string key, object value)
    {
        Check(BindText(1, Encode(key, ref _key)));
        Check(value switch
        {
            long number => raw.sqlite3_bind_int64(_put, 2, number),
            Utf8Text text => BindText(2, text.Bytes),
            string text => BindText(2, Encode(text, ref _text)),
            _ => throw new InvalidOperationException($"The store cannot keep a {value.GetType().Name}."),
        });
        Run(_put);
    }

    // An empty span would be bound as a null, which the table refuses.
    private int BindText(int index, ReadOnlySpan<byte> utf8) =>
        utf8.IsEmpty ? raw.sqlite3_bind_text(_put, index, "") : raw.sqlite3_bind_text(_put, index, utf8);

    private static ReadOnlySpan<byte> Encode(string text, ref byte[] buffer)
    {
        var length = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (buffer.Length < length)
            buffer = new byte[Math.Max(length, 2 * buffer.Length)];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
    }

    private void Run(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != Done)
            SqliteException.ThrowExceptionForRC(result, _database);
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, _database);
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_database, sql, out var statement));
        return statement;
    }
}
