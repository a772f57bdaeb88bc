using System.Collections;
using Engine;
using KorvessaGames.Utilities;

namespace KorvessaGames.Orlisk.Managers;

/// <summary>Network reachability, polled every 2 s of real time; a change of the polled value raises the change event.</summary>
public sealed class InternetConnectionManager : SingletonBehaviour<InternetConnectionManager>
{
    private static readonly WaitForSecondsRealtime PollInterval = new(2f);
    private static NetworkReachability? _networkReachability;
    private Coroutine? _internetRoutine;

    static InternetConnectionManager() => Domain.RegisterReset(static () =>
    {
        _networkReachability = null;
        NetworkReachabilityChanged = null;
    });

    public static event Action<NetworkReachability>? NetworkReachabilityChanged;

    /// <summary>The last polled value; the first read before any poll takes the platform's value.</summary>
    public static NetworkReachability NetworkReachability => _networkReachability ??= Application.internetReachability;

    [LoadHook(LoadWave.BeforeFirstScene)]
    private static void Inject() => _ = Instance;

    protected override void Awake()
    {
        base.Awake();
        _internetRoutine ??= StartCoroutine(Poll());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            try
            {
                SetNetworkReachability(Application.internetReachability);
            }
            catch (Exception e)
            {
                // A failing listener must not end the poll: late starts depend on it.
                Engine.Debug.LogException(e);
            }
            yield return PollInterval;
        }
    }

    private void SetNetworkReachability(NetworkReachability value)
    {
        if (_networkReachability == value) return;
        _networkReachability = value;
        NetworkReachabilityChanged?.Invoke(value);
        try
        {
            this.DebugFormat("Internet Reachability changed to: {0}", value.ToString());
        }
        catch (Exception)
        {
            // The line is informative only.
        }
    }
}
