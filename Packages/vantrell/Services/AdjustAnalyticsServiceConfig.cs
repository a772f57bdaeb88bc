using Platform.AnalyticsSdk;

namespace KorvessaGames.VantrellModule;

/// <summary>The attribution provider's settings, from "Config/AdjustAnalyticsServiceConfig".</summary>
public sealed class AdjustAnalyticsServiceConfig
{
    public string androidAppToken = "";
    public string iosAppToken = "";

    /// <summary>Deferred deep links are reported as events.</summary>
    public bool deeplink;

    /// <summary>Multiplies every purchase price sent as revenue (the store's share taken off).</summary>
    public float iapPriceRevenueFactor = 0.85f;

    public AdjustLogLevel AdjustLogLevel = AdjustLogLevel.Suppress;
    public AdjustEnvironment Environment = AdjustEnvironment.Production;
    public bool sendInBackground;
    public bool launchDeferredDeeplink = true;
    public bool needsCost;
    public bool coppaCompliant;
    public bool linkMe;
    public string defaultTracker = "";
    public bool preinstallTracking;
    public string preinstallFilePath = "";
    public bool playStoreKidsApp;
    public bool adServicesInfoReading = true;
    public bool idfaInfoReading = true;
    public bool skAdNetworkHandling = true;

    /// <summary>Partner name to the consent-platform service id whose answer switches sharing with it.</summary>
    public Dictionary<string, string> partnerSharingDictonary = new(StringComparer.Ordinal)
    {
        ["apple_ads"] = "weoN4Lb_MjWLuu",
        ["facebook"] = "ocv9HNX_g",
        ["adwords"] = "S1_9Vsuj-Q",
        ["google_marketing_platform"] = "t-TPeXsRi",
        ["snapchat"] = "QcD9GVNXZ",
        ["tencent"] = "tMLzMavbHZoxW0",
        ["tiktok_san"] = "6-qobRfu",
        ["twitter"] = "Skj79NodobQ",
        ["yahoo_gemini"] = "HJSPc4ids-Q",
        ["yahoo_japan_search"] = "gUbemZYaQwqxss",
    };
}
