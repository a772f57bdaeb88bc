using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule.Attributes;

namespace KorvessaGames.TamberloModule;

/// <summary>The ads module's switches and caps (seconds); the marked fields are overwritten by remote configuration.</summary>
public sealed class TamberloConfig : ModuleConfig
{
    [RemoteSetting("adsEnabled")] private bool _enabled = true;

    public override bool Enabled { get => _enabled; set => _enabled = value; }

    public override bool InternetRequired => false;

    [RemoteSetting("autoLoadBannerAfterInit")] public bool AutoLoadBannerAfterInit = true;
    [RemoteSetting("autoShowBannerAfterLoad")] public bool AutoShowBannerAfterLoad = true;
    [RemoteSetting("autoLoadInterstitialAfterInit")] public bool AutoLoadInterstitialAfterInit = true;
    [RemoteSetting("autoLoadInterstitialAfterClose")] public bool AutoLoadInterstitialAfterClose = true;
    [RemoteSetting("firstInterstitialShowCap")] public int FirstInterstitialShowCap;
    [RemoteSetting("rewardedVideoInterstitialCap")] public int RewardedVideoInterstitialCap;
    [RemoteSetting("interstitialShowCap")] public int InterstitialShowCap;
    [RemoteSetting("autoLoadRewardedVideoAfterInit")] public bool AutoLoadRewardedVideoAfterInit = true;
    [RemoteSetting("autoLoadRewardedVideoAfterClose")] public bool AutoLoadRewardedVideoAfterClose = true;
    [RemoteSetting("autoLoadAppOpenAfterInit")] public bool AutoLoadAppOpenAfterInit;
    [RemoteSetting("autoLoadAppOpenAfterClose")] public bool AutoLoadAppOpenAfterClose = true;
    [RemoteSetting("firstAppOpenShowCap")] public int FirstAppOpenShowCap;
    [RemoteSetting("appOpenShowCap")] public int AppOpenShowCap;
    [RemoteSetting("autoLoadMrecAfterInit")] public bool AutoLoadMrecAfterInit = true;
    [RemoteSetting("fullscreenAdWrapperEnabled")] public bool FullscreenAdWrapperEnabled = true;
    [RemoteSetting("fullscreenAdWrapperIntersBeforeForcedRewarded")] public int FullscreenAdWrapperIntersBeforeForcedRewarded = 2;
    [RemoteSetting("sendEcpmEventsToAdjust")] public bool SendEcpmEventsToAdjust = true;
    [RemoteSetting("sendAdRevenueEventsToAdjust")] public bool SendAdRevenueEventsToAdjust = true;
    [RemoteSetting("sendCumulativeRevenueEventsToAdjust")] public bool SendCumulativeRevenueEventsToAdjust = true;
    [RemoteSetting("sendEcpmEventsToFirebase")] public bool SendEcpmEventsToFirebase = true;
    [RemoteSetting("sendAdRevenueEventsToFirebase")] public bool SendAdRevenueEventsToFirebase = true;
    [RemoteSetting("sendCumulativeRevenueEventsToFirebase")] public bool SendCumulativeRevenueEventsToFirebase = true;
    [RemoteSetting("openMediationDebuggerOnTestDevices")] public bool OpenMediationDebuggerOnTestDevices;
    [RemoteSetting("adsTestDevices", false, Parser.JSON)] public string[] TestDeviceIds = [];
}
