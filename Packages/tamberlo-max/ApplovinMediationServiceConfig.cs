/*
 * Holds the values that drive the mediation and derives from them the switches, ids and durations
 * its users ask for. The getters compute from the fields at each read and cache nothing, so a
 * changed field shows at the next read. A fast unit counts as present when its feature flag is on
 * and its id is not blank, and the time-outs and intervals that have an enabling getter are off at
 * zero or below. The id lists put the fast unit first, an order MultipleBannerAd relies on for its
 * first selection and for equal revenues.
 */
using Engine;
using KorvessaGames.TamberloModule.AdConfigs;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// The mediation service's asset: the SDK key, the ad unit ids per format and platform, the extra features, the
/// first-ad time-outs, the forced-switch intervals and the banner's placement. Every getter answers the Android
/// value; the iOS values are kept for remote configuration. Durations are seconds.
/// </summary>
public sealed class ApplovinMediationServiceConfig : IMediationServiceConfig, IBannerAdConfig, IAdConfig, IInterstitialAdConfig,
    IRewardedVideoAdConfig, IAppOpenAdConfig, IMrecAdConfig
{
    /// <summary>
    /// The internal fields carry JsonProperty because Newtonsoft.Json leaves non-public members out
    /// without it, while public fields are included by default.
    /// </summary>
    [JsonProperty] internal string _sdkKey = "";
    /// <summary>
    /// Gates the fast banner as well as the revenue optimisation: when it is off, BusinessBannerAd
    /// starts with the default unit and keeps it.
    /// </summary>
    [JsonProperty, RemoteSetting("enableAndroidExtraBannerFeatures")] internal bool _enableAndroidExtraBannerFeatures = true;
    /// <summary>
    /// When off, InterstitialAdUnitIds holds the default unit alone, whatever the fast id says.
    /// </summary>
    [JsonProperty, RemoteSetting("enableAndroidExtraInterstitialFeatures")] internal bool _enableAndroidExtraInterstitialFeatures = true;
    [JsonProperty, RemoteSetting("enableAndroidExtraRewardedVideoFeatures")] internal bool _enableAndroidExtraRewardedVideoFeatures = true;
    [JsonProperty, RemoteSetting("enableIosExtraBannerFeatures")] internal bool _enableIosExtraBannerFeatures = true;
    [JsonProperty, RemoteSetting("enableIosExtraInterstitialFeatures")] internal bool _enableIosExtraInterstitialFeatures = true;
    [JsonProperty, RemoteSetting("enableIosExtraRewardedVideoFeatures")] internal bool _enableIosExtraRewardedVideoFeatures = true;
    /// <summary>
    /// BannerID returns this as stored and BannerAdUnitIds trims it, yet both lead to the same
    /// unit, since UnitBannerAd.New trims its id too.
    /// </summary>
    [JsonProperty] internal string _androidBannerAdUnitID = "";
    public string androidFastBannerAdUnitId = "";
    /// <summary>
    /// Counts from the load request of the fast unit, and ends the hold on the other formats if
    /// that unit has not been shown by then.
    /// </summary>
    [RemoteSetting("androidFastBannerTimeout")] public float androidFastBannerTimeout = 5f;
    [RemoteSetting("androidBannerPlacement")] public MaxBannerPosition androidBannerPlacement = MaxBannerPosition.BottomCenter;
    /// <summary>
    /// Zero creates the banner at BannerPlacement itself; any other value makes UnitBannerAd
    /// compute a top position. With an offset of 100, a density of 2, a safe area 2000 high and a
    /// banner height of 50, a top placement starts at 100 / 2 = 50 and a bottom one at (2000 - 100)
    /// / 2 - 50 = 900.
    /// </summary>
    [RemoteSetting("androidBannerVerticalOffset")] public int androidBannerVerticalOffset;
    [JsonProperty] internal string _androidInterstitialAdUnitID = "";
    [JsonProperty] internal string _androidFastInterstitialAdUnitId = "";
    [JsonProperty, RemoteSetting("androidFirstInterstitialTimeout")] internal float _androidFirstInterstitialTimeout = 10f;
    [JsonProperty, RemoteSetting("androidInterstitialForceSwitchInterval")] internal float _androidInterstitialForceSwitchInterval = 60f;
    [JsonProperty] internal string _androidRewardedVideoAdUnitID = "";
    [JsonProperty] internal string _androidFastRewardedVideoAdUnitId = "";
    [JsonProperty, RemoteSetting("androidFirstRewardedVideoTimeout")] internal float _androidFirstRewardedVideoTimeout = 10f;
    [JsonProperty, RemoteSetting("androidRewardedVideoForceSwitchInterval")] internal float _androidRewardedVideoForceSwitchInterval = 120f;
    [JsonProperty] internal string _androidAppOpenAdUnitID = "";
    [JsonProperty] internal string _androidMrecAdUnitID = "";
    [JsonProperty] internal string _iosBannerAdUnitID = "";
    public string iosFastBannerAdUnitId = "";
    [RemoteSetting("iosFastBannerTimeout")] public float iosFastBannerTimeout = 5f;
    [RemoteSetting("iosBannerPlacement")] public MaxBannerPosition iosBannerPlacement = MaxBannerPosition.BottomCenter;
    [RemoteSetting("iosBannerVerticalOffset")] public int iosBannerVerticalOffset;
    [JsonProperty] internal string _iosInterstitialAdUnitID = "";
    [JsonProperty] internal string _iosFastInterstitialAdUnitId = "";
    [JsonProperty, RemoteSetting("iosFirstInterstitialTimeout")] internal float _iosFirstInterstitialTimeout = 10f;
    [JsonProperty, RemoteSetting("iosInterstitialForceSwitchInterval")] internal float _iosInterstitialForceSwitchInterval = 60f;
    [JsonProperty] internal string _iosRewardedVideoAdUnitID = "";
    [JsonProperty] internal string _iosFastRewardedVideoAdUnitId = "";
    [JsonProperty, RemoteSetting("iosFirstRewardedVideoTimeout")] internal float _iosFirstRewardedVideoTimeout = 10f;
    [JsonProperty, RemoteSetting("iosRewardedVideoForceSwitchInterval")] internal float _iosRewardedVideoForceSwitchInterval = 120f;
    [JsonProperty] internal string _iosAppOpenAdUnitID = "";
    [JsonProperty] internal string _iosMrecAdUnitID = "";
    /// <summary>
    /// Delay between the multi banner's Initialize and its first selection; it is read as the
    /// routine starts, so a later change no longer moves that selection.
    /// </summary>
    [RemoteSetting("bannerInitialPollDelay")] public float bannerInitialPollDelay = 5f;
    /// <summary>
    /// Read again before each wait, so a changed value counts from the next round on.
    /// </summary>
    [RemoteSetting("bannerRevenuePollInterval")] public float bannerRevenuePollInterval = 10f;
    /// <summary>
    /// Has no enabling getter, unlike the interstitial and rewarded intervals. At zero or below, a
    /// poll that finds the selected unit still the best goes straight to the forced switch, because
    /// the seconds since its show are not below the interval.
    /// </summary>
    [RemoteSetting("bannerForceSwitchInterval")] public float bannerForceSwitchInterval = 20f;
    public bool MuteAudio = true;
    public bool VerboseLogging;
    /// <summary>
    /// Acts when false, by making UnitBannerAd send the "adaptive_banner" parameter; when true
    /// nothing is sent and the SDK's own setting holds.
    /// </summary>
    [RemoteSetting("adaptiveBannerEnabled")] public bool AdaptiveBanner = true;
    public Color BannerBackgroundColor = new(1f, 1f, 1f, 1f);

    public string ApplicationID => _sdkKey;
    public string BannerID => _androidBannerAdUnitID;
    public string InterstitialID => _androidInterstitialAdUnitID;
    public string RewardedVideoID => _androidRewardedVideoAdUnitID;
    public string AppOpenID => _androidAppOpenAdUnitID;
    public string MrecID => _androidMrecAdUnitID;
    /// <summary>
    /// An empty or blank field gives an empty string and not null, so test UseFastBanner, not this
    /// value, to learn whether a fast unit is in use.
    /// </summary>
    public string? FastBannerId => Trimmed(androidFastBannerAdUnitId);
    public bool UseExtraBannerFeatures => _enableAndroidExtraBannerFeatures;
    public bool UseExtraInterstitialFeatures => _enableAndroidExtraInterstitialFeatures;
    public bool UseExtraRewardedVideoFeatures => _enableAndroidExtraRewardedVideoFeatures;
    public bool IsChildApp => false;
    public bool UseFastBanner => _enableAndroidExtraBannerFeatures && !string.IsNullOrWhiteSpace(androidFastBannerAdUnitId);
    /// <summary>
    /// Equal to UseFastBanner at any one moment, because that getter already includes the flag.
    /// </summary>
    public bool UseBannerRevenueOptimization => _enableAndroidExtraBannerFeatures && UseFastBanner;
    public bool FastBannerTimeoutEnabled => androidFastBannerTimeout > 0;
    public float FastBannerTimeout => androidFastBannerTimeout;
    public MaxBannerPosition BannerPlacement => androidBannerPlacement;
    public int BannerVerticalOffset => androidBannerVerticalOffset;
    /// <summary>
    /// A fast id made of spaces counts as missing, which keeps a blank entry from leading
    /// InterstitialAdUnitIds.
    /// </summary>
    public bool UseInterstitialRevenueOptimization => _enableAndroidExtraInterstitialFeatures && !string.IsNullOrWhiteSpace(_androidFastInterstitialAdUnitId);
    public bool UseFirstInterstitialTimeout => _androidFirstInterstitialTimeout > 0;
    public float FirstInterstitialTimeout => _androidFirstInterstitialTimeout;
    public bool InterstitialForceSwitchEnabled => _androidInterstitialForceSwitchInterval > 0;
    public float InterstitialForceSwitchInterval => _androidInterstitialForceSwitchInterval;
    public bool UseRewardedVideoRevenueOptimization => _enableAndroidExtraRewardedVideoFeatures && !string.IsNullOrWhiteSpace(_androidFastRewardedVideoAdUnitId);
    public bool RewardedVideoForceSwitchEnabled => _androidRewardedVideoForceSwitchInterval > 0;
    public float RewardedVideoForceSwitchInterval => _androidRewardedVideoForceSwitchInterval;
    public bool UseFirstRewardedVideoTimeout => _androidFirstRewardedVideoTimeout > 0;
    public float FirstRewardedVideoTimeout => _androidFirstRewardedVideoTimeout;
    public float BannerInitialPollDelay => bannerInitialPollDelay;
    public float BannerRevenuePollInterval => bannerRevenuePollInterval;
    public float BannerForceSwitchInterval => bannerForceSwitchInterval;

    /// <summary>The fast banner unit when it is used, then the default one; an id equal to an earlier one is dropped.</summary>
    public List<string> BannerAdUnitIds
    {
        get
        {
            // Fast " a " with default "a" gives one entry, "a"; with default "b" it gives "a",
            // "b". The default is added even when empty, so the list holds at least one entry.
            var ids = new List<string>(2);
            if (UseFastBanner) ids.Add(androidFastBannerAdUnitId.Trim());
            var fallback = Trimmed(_androidBannerAdUnitID) ?? "";
            if (!ids.Contains(fallback)) ids.Add(fallback);
            return ids;
        }
    }

    /// <summary>The fast unit when revenue optimisation is on, then the default unit as stored; the same id may come twice.</summary>
    public List<string> InterstitialAdUnitIds =>
        UnitIds(UseInterstitialRevenueOptimization, _androidFastInterstitialAdUnitId, _androidInterstitialAdUnitID);

    public List<string> RewardedVideoAdUnitIds =>
        UnitIds(UseRewardedVideoRevenueOptimization, _androidFastRewardedVideoAdUnitId, _androidRewardedVideoAdUnitID);

    /// <summary>
    /// Both callers pass a flag that already tests the fast id for blanks, so the trimmed id is not
    /// empty. Fast " a " and fallback "b" give "a", "b" when withFast is true and "b" alone
    /// otherwise.
    /// </summary>
    private static List<string> UnitIds(bool withFast, string fast, string fallback)
    {
        var ids = new List<string>(2);
        if (withFast) ids.Add(fast.Trim());
        ids.Add(fallback);
        return ids;
    }

    private static string? Trimmed(string? id) => id?.Trim();
}
