namespace Pombix.Server;

/// <summary>The bytes of every notice that waits for a client, counted together.</summary>
internal sealed class RelayBacklog(RelayLimits limits)
{
    private long _bytes;

    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>
    /// Past the bound, only a client that has read all it was sent gets more: one that keeps up never pays for
    /// those that do not, and the whole stays within the bound and one notice for each client.
    /// </summary>
    public bool TryAdd(int bytes, bool isBehind)
    {
        if (Interlocked.Add(ref _bytes, bytes) <= limits.AllQueuedBytes || !isBehind)
            return true;

        Interlocked.Add(ref _bytes, -bytes);
        return false;
    }

    public void Remove(int bytes) => Interlocked.Add(ref _bytes, -bytes);
}
