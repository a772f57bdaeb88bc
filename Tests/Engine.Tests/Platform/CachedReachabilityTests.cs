/*
 * Checks that a cached network state is asked for again only when it may have changed. The fields
 * play the system: Query counts the calls and returns _machine, and Cache stores the callback
 * through which a change is reported. xUnit makes a new instance for each test, so the count
 * starts at zero.
 */
namespace Engine.Tests.Platform;

public sealed class CachedReachabilityTests
{
    private NetworkReachability _machine = NetworkReachability.ReachableViaLocalAreaNetwork;
    private int _queries;
    private Action? _changed;

    private NetworkReachability Query()
    {
        _queries++;
        return _machine;
    }

    private CachedReachability Cache(bool notified) => new(Query, changed =>
    {
        _changed = changed;
        // The result tells the cache whether change reports will come; with false it cannot rely
        // on a stored value.
        return notified;
    });

    [Fact]
    public void The_system_is_asked_once_and_again_only_after_it_reports_a_change()
    {
        var cache = Cache(notified: true);
        for (var i = 0; i < 5; i++) Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, cache.Value);
        Assert.Equal(1, _queries);

        _machine = NetworkReachability.NotReachable;
        // The state has changed but nothing has reported it, so the old value is still the
        // expected one.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, cache.Value);
        _changed!();
        Assert.Equal(NetworkReachability.NotReachable, cache.Value);
        Assert.Equal(NetworkReachability.NotReachable, cache.Value);
        Assert.Equal(2, _queries);
    }

    [Fact]
    public void Without_change_reports_every_read_asks_the_system()
    {
        var cache = Cache(notified: false);
        _ = cache.Value;
        _machine = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, cache.Value);
        Assert.Equal(2, _queries);
    }
}
