/*
 * Queues changes in a bounded channel for one background task to apply on a single connection,
 * while reads borrow connections from a pool. WriteAsync enqueues a PendingWrite and awaits it;
 * WriteQueuedAsync gathers waiting writes into a batch, Commit wraps the batch in a transaction,
 * and Apply gives each change a savepoint. Once the constructor has started that task, _writer
 * belongs to it until DisposeAsync has awaited its end.
 */
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pombix.Server;

/// <summary>The server's SQLite file. Reads run side by side; writes that wait together share one commit.</summary>
internal sealed class Database : IAsyncDisposable
{
    private const int MaxQueuedWrites = 1024;
    private const int MaxWritesPerCommit = 128;

    private readonly string _path;
    private readonly Sql _writer;
    private readonly Task _writing;
    private readonly ConcurrentBag<Sql> _idleReaders = [];
    private readonly Channel<PendingWrite> _queue = Channel.CreateBounded<PendingWrite>(MaxQueuedWrites);

    private Database(string path)
    {
        _path = path;
        _writer = new Sql(path);
        try
        {
            // WAL lets readers keep their state while the writer commits; FULL syncs the log at
            // each commit, on which WriteAsync's promise rests.
            _writer.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA temp_store = MEMORY;");
            Schema.Apply(_writer);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            // Closed before throwing, since DataDirectory.Open may move the file and open a new
            // one.
            _writer.Dispose();
            throw new InvalidDataException(error.Message, error);
        }

        _writing = Task.Run(WriteQueuedAsync);
    }

    public static Database Open(DataDirectory data) => data.Open("server.db", path => new Database(path));

    /// <summary>Runs queries against one consistent state.</summary>
    public T Read<T>(Func<Sql, T> read)
    {
        var sql = _idleReaders.TryTake(out var idle) ? idle : new Sql(_path);
        try
        {
            sql.Execute($"BEGIN");
            return read(sql);
        }
        finally
        {
            // Ends the snapshot, so that the next borrower of this connection sees newer commits.
            RollBack(sql);
            _idleReaders.Add(sql);
        }
    }

    /// <summary>Ends when the change is on disk. A change that throws leaves nothing behind.</summary>
    public async Task<T> WriteAsync<T>(Func<Sql, T> change)
    {
        T result = default!;
        var write = new PendingWrite(sql => result = change(sql));
        // Waits while the queue is full, which slows callers down instead of dropping writes.
        await _queue.Writer.WriteAsync(write);
        await write.Task;
        return result;
    }

    public async ValueTask DisposeAsync()
    {
        // Refuses new writes, yet lets the loop finish those already queued.
        _queue.Writer.TryComplete();
        await _writing.ConfigureAwait(false);
        while (_idleReaders.TryTake(out var reader))
            reader.Dispose();
        _writer.Dispose();
    }

    private static void RollBack(Sql sql)
    {
        // SQLite may have rolled back by itself, or BEGIN may have failed; a ROLLBACK would then
        // be an error.
        if (sql.InTransaction)
            sql.Execute($"ROLLBACK");
    }

    private async Task WriteQueuedAsync()
    {
        var batch = new List<PendingWrite>();
        while (await _queue.Reader.WaitToReadAsync())
        {
            // Never waits for a fuller batch: 300 queued writes go as 128, 128 and 44.
            while (batch.Count < MaxWritesPerCommit && _queue.Reader.TryRead(out var write))
                batch.Add(write);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<PendingWrite> batch)
    {
        try
        {
            _writer.Execute($"BEGIN IMMEDIATE");
            batch.ForEach(Apply);
            _writer.Execute($"COMMIT");
            // Only now is the batch on disk. Writes that failed in Apply already hold their
            // exception, hence Try.
            batch.ForEach(write => write.TrySetResult());
        }
        catch (SqliteException error)
        {
            batch.ForEach(write => write.TrySetException(error));
            RollBack(_writer);
        }
    }

    /// <summary>
    /// If the second of three writes throws an exception of its own, the first and third still
    /// commit. A SqliteException instead escapes to Commit, which undoes the batch and fails all
    /// three.
    /// </summary>
    private void Apply(PendingWrite write)
    {
        _writer.Execute($"SAVEPOINT change");
        try
        {
            write.Change(_writer);
        }
        catch (Exception error) when (error is not SqliteException)
        {
            // This undoes the change but keeps the savepoint open, so the RELEASE below is needed
            // on both paths.
            _writer.Execute($"ROLLBACK TO change");
            write.SetException(error);
        }

        _writer.Execute($"RELEASE change");
    }

    /// <summary>
    /// Without asynchronous continuations, a caller's code could run on the writing loop and hold
    /// up the next batch.
    /// </summary>
    private sealed class PendingWrite(Action<Sql> change)
        : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public Action<Sql> Change => change;
    }
}
