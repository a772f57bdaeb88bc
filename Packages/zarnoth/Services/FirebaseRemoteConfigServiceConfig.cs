namespace KorvessaGames.ZarnothModule.Services;

/// <summary>The fetch settings of the Firebase provider, at "Config/FirebaseRemoteConfigServiceConfig".</summary>
public sealed class FirebaseRemoteConfigServiceConfig
{
    public bool CustomConfigSettings = true;
    public ulong fetchTimeout = 5000;
    public ulong minimumFetchInterval = 42;
    public bool CustomFetchCacheDuration = true;
    public ulong fetchCacheDuration = 5000;
    public bool CustomInitializationTimeoutContext;
    public bool StartTimeoutBeforeFirebaseSdkReady;
    public bool StopTimeoutAfterFetchingComplete;
}
