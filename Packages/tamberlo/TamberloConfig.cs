/*
 * Holds the switches, caps and event thresholds that the ads module reads while it runs, with
 * defaults that apply until a field is overwritten. Fields marked RemoteSetting name a key for a
 * remote value; the threshold lists, custom event names, NoAdsItem, CumulativeEcpmEvents and
 * MaxEcpmThreshold have none. TamberloUtility applies the thresholds and send switches to each
 * revenue report, TamberloFullscreenAdWrapper checks its own switch in Initialize, and
 * TamberloDebugger displays many of the values. Nothing here checks ranges or order, so the
 * readers have to cope with empty or unsorted lists.
 */
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// The ads module's asset. eCPM thresholds are dollars per thousand impressions, cumulative-revenue
/// thresholds US cents, caps seconds.
/// </summary>
public sealed class TamberloConfig : ModuleConfig
{
    [RemoteSetting("adsEnabled")]
    public bool AdsEnabled = true;

    /// <summary>The inventory item whose ownership turns every ad but the rewarded video off.</summary>
    [JsonConverter(typeof(ItemIdConverter), nameof(TamberloConfig))]
    public Item? NoAdsItem;

    [RemoteSetting("autoLoadBannerAfterInit")] public bool AutoLoadBannerAfterInit = true;
    [RemoteSetting("autoShowBannerAfterLoad")] public bool AutoShowBannerAfterLoad = true;
    /// <summary>
    /// Order does not matter, because the reader sorts a copy. An entry at or above
    /// MaxEcpmThreshold sends nothing, since a report that high is dropped before the thresholds
    /// are tried.
    /// </summary>
    public List<int> BannerEcpmEventThresholds = [100, 500, 1000];
    public List<int> BannerCumulativeRevenueEventThresholds = [50, 100, 200, 300, 500];
    /// <summary>
    /// Each name goes to Firebase as an extra event per revenue report; an empty list sends none.
    /// </summary>
    public List<string> CustomBannerRevenueEventsToFirebase = [];

    [RemoteSetting("autoLoadInterstitialAfterInit")] public bool AutoLoadInterstitialAfterInit = true;
    [RemoteSetting("autoLoadInterstitialAfterClose")] public bool AutoLoadInterstitialAfterClose = true;
    [RemoteSetting("firstInterstitialShowCap")] public int FirstInterstitialShowCap;
    [RemoteSetting("rewardedVideoInterstitialCap")] public int RewardedVideoInterstitialCap;
    [RemoteSetting("interstitialShowCap")] public int InterstitialShowCap;
    public List<int> InterstitialEcpmEventThresholds = [100, 500, 1000];
    public List<int> InterstitialCumulativeRevenueEventThresholds = [50, 100, 200, 300, 500];
    public List<string> CustomInterstitialRevenueEventsToFirebase = ["ad_revenue_total"];

    [RemoteSetting("autoLoadRewardedVideoAfterInit")] public bool AutoLoadRewardedVideoAfterInit = true;
    [RemoteSetting("autoLoadRewardedVideoAfterClose")] public bool AutoLoadRewardedVideoAfterClose = true;
    public List<int> RewardedVideoEcpmEventThresholds = [100, 500, 1000];
    public List<int> RewardedVideoCumulativeRevenueEventThresholds = [50, 100, 200, 300, 500];
    public List<string> CustomRewardedVideoRevenueEventsToFirebase = ["ad_revenue_total"];

    [RemoteSetting("autoLoadAppOpenAfterInit")] public bool AutoLoadAppOpenAfterInit;
    [RemoteSetting("autoLoadAppOpenAfterClose")] public bool AutoLoadAppOpenAfterClose = true;
    [RemoteSetting("firstAppOpenShowCap")] public int FirstAppOpenShowCap;
    [RemoteSetting("appOpenShowCap")] public int AppOpenShowCap;
    public List<int> AppOpenEcpmEventThresholds = [100, 500, 1000];
    public List<int> AppOpenCumulativeRevenueEventThresholds = [50, 100, 200, 300, 500];
    public List<string> CustomAppOpenRevenueEventsToFirebase = ["ad_revenue_total"];

    [RemoteSetting("autoLoadMrecAfterInit")] public bool AutoLoadMrecAfterInit = true;
    public List<int> MrecEcpmEventThresholds = [100, 500, 1000];
    public List<int> MrecCumulativeRevenueEventThresholds = [50, 100, 200, 300, 500];
    public List<string> CustomMrecRevenueEventsToFirebase = [];

    [RemoteSetting("fullscreenAdWrapperEnabled")] public bool FullscreenAdWrapperEnabled = true;
    [RemoteSetting("fullscreenAdWrapperIntersBeforeForcedRewarded")] public int FullscreenAdWrapperIntersBeforeForcedRewarded = 2;
    /// <summary>
    /// When true, an impression sends the event of each eCPM threshold it reaches; when false, only
    /// that of the highest. At 600 dollars with 100, 500 and 1000 that means 500 and 100, or just
    /// 500.
    /// </summary>
    public bool CumulativeEcpmEvents = true;
    /// <summary>
    /// Exclusive upper bound in dollars: at 2500 or more a report sends no eCPM event, yet its
    /// revenue still counts toward the cumulative total.
    /// </summary>
    public int MaxEcpmThreshold = 2500;
    [RemoteSetting("sendEcpmEventsToAdjust")] public bool SendEcpmEventsToAdjust = true;
    [RemoteSetting("sendAdRevenueEventsToAdjust")] public bool SendAdRevenueEventsToAdjust = true;
    [RemoteSetting("sendCumulativeRevenueEventsToAdjust")] public bool SendCumulativeRevenueEventsToAdjust = true;
    [RemoteSetting("sendEcpmEventsToFirebase")] public bool SendEcpmEventsToFirebase = true;
    [RemoteSetting("sendAdRevenueEventsToFirebase")] public bool SendAdRevenueEventsToFirebase = true;
    [RemoteSetting("sendCumulativeRevenueEventsToFirebase")] public bool SendCumulativeRevenueEventsToFirebase = true;
    [RemoteSetting("openMediationDebuggerOnTestDevices")] public bool OpenMediationDebuggerOnTestDevices;
    [RemoteSetting("adsTestDevices", false, Parser.JSON)] public string[] TestDeviceIds = [];
    /// <summary>
    /// Matched by equality against interstitial plus rewarded impressions.
    /// </summary>
    public List<int> AdImpressionCountEventThresholds = [30, 50];

    /// <summary>
    /// Backed by AdsEnabled, so the module's switch and the remote setting are one value and cannot
    /// drift apart.
    /// </summary>
    public override bool Enabled
    {
        get => AdsEnabled;
        set => AdsEnabled = value;
    }

    public override bool InternetRequired => true;
}
