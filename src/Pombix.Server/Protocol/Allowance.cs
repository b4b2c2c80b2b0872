namespace Pombix.Server;

/// <summary>A bucket of requests for each address, refilled at a steady rate, and a 429 when it is empty.</summary>
internal sealed class Allowance(int atOnce, double perHour, int addressesRemembered, TimeProvider clock)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, (double Tokens, DateTimeOffset At)> _buckets = [];

    /// <summary>Takes one request from the address's allowance, or refuses it.</summary>
    public void Take(string address, string what)
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            var tokens = TokensAt(_buckets.GetValueOrDefault(address, (atOnce, now)), now);
            if (tokens < 1)
                throw new RefusalException(StatusCodes.Status429TooManyRequests, $"Too many {what} from one address.");

            if (_buckets.Count >= addressesRemembered && !_buckets.ContainsKey(address))
                ForgetFull(now);
            _buckets[address] = (tokens - 1, now);
        }
    }

    private double TokensAt((double Tokens, DateTimeOffset At) bucket, DateTimeOffset now)
    {
        var refilled = (now - bucket.At).TotalHours * perHour;
        return Math.Min(atOnce, bucket.Tokens + Math.Max(0, refilled));
    }

    // One that has its whole allowance back is no different from one never seen. Were none so, the oldest go.
    private void ForgetFull(DateTimeOffset now)
    {
        foreach (var (address, bucket) in _buckets)
        {
            if (TokensAt(bucket, now) >= atOnce)
                _buckets.Remove(address);
        }

        if (_buckets.Count >= addressesRemembered)
        {
            foreach (var address in _buckets.OrderBy(entry => entry.Value.At).Take(_buckets.Count / 2).ToArray())
                _buckets.Remove(address.Key);
        }
    }
}
