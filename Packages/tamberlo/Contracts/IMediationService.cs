/*
 * Defines what a mediation service offers the ads module: one handler interface per format, plus
 * the configuration and start-up contract. Banner, interstitial and rewarded video are required of
 * a service, while app-open and MREC are separate interfaces it may add.
 */
using KorvessaGames.Orlisk;
using KorvessaGames.TamberloModule.AdConfigs;

namespace KorvessaGames.TamberloModule;

public interface IAdHandler;

public interface IBannerAdHandler : IAdHandler
{
    /// <summary>
    /// May be null; an AdFront whose service object is null counts as disabled and refuses to load.
    /// </summary>
    IAdPartialScreen? Banner { get; }
}

public interface IInterstitialAdHandler : IAdHandler
{
    IAdFullScreen? Interstitial { get; }
}

public interface IRewardedVideoAdHandler : IAdHandler
{
    IAdFullScreen? RewardedVideo { get; }
}

public interface IAppOpenAdHandler : IAdHandler
{
    IAdFullScreen? AppOpen { get; }
}

public interface IMrecAdHandler : IAdHandler
{
    IAdPartialScreen? Mrec { get; }
}

public interface IMediationServiceConfig : IBannerAdConfig, IInterstitialAdConfig, IRewardedVideoAdConfig
{
    string ApplicationID { get; }
    bool IsChildApp { get; }
}

/// <summary>The one mediation service the ads module drives; the module keeps it over the base configuration.</summary>
public interface IMediationService<out TConfig> : IAsyncInitialize, IBannerAdHandler, IInterstitialAdHandler, IRewardedVideoAdHandler
    where TConfig : IMediationServiceConfig
{
    bool Ready { get; }
    string SDKVersion { get; }
    /// <summary>
    /// Read-only because TConfig is covariant; a setter would not compile.
    /// </summary>
    TConfig ServiceConfig { get; }
    void Initialize();
    void OpenDebugMenu();
}
