using System.Net.NetworkInformation;

namespace Pombix.Host;

/// <summary>Whether the machine is on a network. Asking the system is slow, so the answer is cached.</summary>
public sealed class NetworkProbe(TimeProvider time)
{
    private static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(2);

    private long? _askedAt;
    private bool _answer;

    public bool HasNetwork()
    {
        if (_askedAt is not { } asked || time.GetElapsedTime(asked) > MaxAge)
            (_answer, _askedAt) = (Ask(), time.GetTimestamp());
        return _answer;
    }

    private static bool Ask()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A system that will not say is given the benefit of the doubt.
            return true;
        }
    }
}
