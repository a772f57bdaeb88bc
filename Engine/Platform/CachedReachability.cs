using System.Net.NetworkInformation;

namespace Engine;

/// <summary>
/// The machine's reachability, asked once and again only when the system reports a network change:
/// the system's query allocates a lot, and the game polls the answer every couple of seconds.
/// Where change reports are unavailable every read asks the system.
/// </summary>
internal sealed class CachedReachability
{
    private readonly Func<NetworkReachability> _query;
    private readonly bool _notified;
    private volatile int _value;
    private volatile bool _stale = true;

    /// <param name="query">Asks the system; runs on the first read and after each change.</param>
    /// <param name="subscribe">Hooks the change reports; false where the system has none.</param>
    public CachedReachability(Func<NetworkReachability> query, Func<Action, bool> subscribe)
    {
        _query = query;
        _notified = subscribe(MarkStale);
    }

    /// <summary>The machine's reachability from the system's own network-change reports.</summary>
    public static CachedReachability ForMachine() => new(QueryMachine, SubscribeToMachine);

    public NetworkReachability Value
    {
        get
        {
            if (!_notified) return _query();
            // Cleared before the query, so a change reported during it asks again next time.
            if (_stale)
            {
                _stale = false;
                _value = (int)_query();
            }
            return (NetworkReachability)_value;
        }
    }

    // Called on a system thread: only flags the value; the next read on the main thread asks again.
    private void MarkStale() => _stale = true;

    private static NetworkReachability QueryMachine()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static bool SubscribeToMachine(Action changed)
    {
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => changed();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => changed();
            return true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            return false;
        }
    }
}
