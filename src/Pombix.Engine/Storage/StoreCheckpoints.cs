using Microsoft.Data.Sqlite;

namespace Pombix.Engine;

/// <summary>
/// Moves a store's write-ahead log into its database on a thread of its own. Left to the writer, every thousandth page
/// written stalls that write, and so a frame, for as long as the disk takes to copy and sync the log.
/// </summary>
internal sealed class StoreCheckpoints : IDisposable
{
    /// <summary>Writes that come close together share one checkpoint.</summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection _connection;
    private readonly AutoResetEvent _written = new(false);
    private readonly ManualResetEvent _stopping = new(false);
    private readonly Thread _thread;
    private volatile bool _hasFailed;

    public StoreCheckpoints(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        _thread = new Thread(Run) { IsBackground = true, Name = "Store checkpoints" };
        _thread.Start();
    }

    /// <summary>Whether checkpoints failed, so that the writer must make its own again.</summary>
    public bool HasFailed => _hasFailed;

    /// <summary>Says that the log has grown. Allocates nothing.</summary>
    public void Written() => _written.Set();

    public void Dispose()
    {
        _stopping.Set();
        _thread.Join();
        _written.Dispose();
        _stopping.Dispose();
    }

    private void Run()
    {
        try
        {
            using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", _connection);
            WaitHandle[] wakers = [_written, _stopping];
            while (WaitHandle.WaitAny(wakers) == 0 && !_stopping.WaitOne(Gathering))
            {
                // A passive checkpoint copies what no reader needs and never holds up the writer.
                checkpoint.ExecuteNonQuery();
            }
        }
        catch (Exception)
        {
            // The writer takes the work back; a thread of its own must never end the process.
            _hasFailed = true;
        }
        finally
        {
            _connection.Dispose();
        }
    }
}
