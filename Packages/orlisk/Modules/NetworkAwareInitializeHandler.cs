using Engine;
using KorvessaGames.Orlisk.Managers;

namespace KorvessaGames.Orlisk;

/// <summary>
/// A state machine that fails with NoInternet while offline and starts again, as a late attempt,
/// when the reachability poll reports a reachable network.
/// </summary>
public abstract class NetworkAwareInitializeHandler : InitializeHandler
{
    /// <summary>Set once the start was retried after the network came back; never cleared.</summary>
    public bool LateInitialized { get; protected set; }

    private protected override bool IsLateAttempt => LateInitialized;

    private protected static bool IsOffline =>
        InternetConnectionManager.NetworkReachability == NetworkReachability.NotReachable;

    /// <summary>Logs the offline line through <paramref name="log"/>, fails with NoInternet and waits for the network.</summary>
    private protected void FailOffline(Action<object?> log)
    {
        log("App is offline, will initialize again after being online.");
        Fail(FailureReason.NoInternet);
        InternetConnectionManager.NetworkReachabilityChanged += OnNetworkReachabilityChanged;
    }

    private void OnNetworkReachabilityChanged(NetworkReachability reachability)
    {
        if (reachability == NetworkReachability.NotReachable) return;
        InternetConnectionManager.NetworkReachabilityChanged -= OnNetworkReachabilityChanged;
        FailureReason = FailureReason.Unknown;
        SetState(InitializationResult.NotInitialized);
        LateInitialized = true;
        Initialize();
    }
}
