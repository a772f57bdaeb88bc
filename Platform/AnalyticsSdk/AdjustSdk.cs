namespace Platform.AnalyticsSdk;

public enum AdjustEnvironment { Sandbox = 0, Production = 1 }

public enum AdjustLogLevel { Verbose = 1, Debug = 2, Info = 3, Warn = 4, Error = 5, Assert = 6, Suppress = 7 }

/// <summary>An attribution event: a token with optional revenue, callback parameters and purchase ids.</summary>
public sealed class AdjustEvent(string token)
{
    public string Token { get; } = token;
    public double? Revenue { get; private set; }
    public string? Currency { get; private set; }
    public string? ProductId { get; set; }
    public string? TransactionId { get; set; }
    public string? PurchaseToken { get; set; }
    public List<KeyValuePair<string, object?>> CallbackParameters { get; } = new();

    public void SetRevenue(double revenue, string currency)
    {
        Revenue = revenue;
        Currency = currency;
    }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));
}

/// <summary>Where the install came from, as the attribution SDK reports it.</summary>
public sealed class AdjustAttribution
{
    public string? Network, Adgroup, Campaign, Creative, ClickLabel, TrackerName, TrackerToken, CostType, CostCurrency, FbInstallReferrer;
    public double? CostAmount;
}

/// <summary>What the SDK tells of one tracked event or session.</summary>
public sealed class AdjustResponse
{
    public string? Message, Timestamp, Adid, EventToken, CallbackId, JsonResponse;

    /// <summary>Set on failures only.</summary>
    public bool? WillRetry;
}

/// <summary>Partner-sharing choices: granular options (text values) and per-partner switches.</summary>
public sealed class AdjustThirdPartySharing
{
    public List<KeyValuePair<string, object?>> GranularOptions { get; } = new();
    public List<KeyValuePair<string, object?>> PartnerSharingSettings { get; } = new();

    public void AddGranularOption(string partner, string key, string value) => GranularOptions.Add(new(partner + "." + key, value));

    public void AddPartnerSharingSetting(string partner, string key, bool value) => PartnerSharingSettings.Add(new(partner + "." + key, value));
}

/// <summary>The SDK's start settings and the callbacks it calls later, on a worker thread.</summary>
public sealed class AdjustConfig(string appToken, AdjustEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;
    public AdjustEnvironment Environment { get; } = environment;
    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;
    public AdjustLogLevel LogLevel = AdjustLogLevel.Info;
    public bool SendInBackground, LaunchDeferredDeeplink = true, NeedsCost, CoppaCompliant, LinkMe, PreinstallTracking, PlayStoreKidsApp;
    public bool AdServicesInfoReading = true, IdfaInfoReading = true, SkAdNetworkHandling = true;
    public string? DefaultTracker, PreinstallFilePath;

    public Action<AdjustResponse>? EventSuccess, EventFailure, SessionSuccess, SessionFailure;
    public Action<string>? DeferredDeeplink;
    public Action<AdjustAttribution>? AttributionChanged;
}

/// <summary>
/// Stand-in of the attribution SDK: records every call. Once started it reports its session and the
/// install's attribution (organic: nothing attributes a desktop install) from a worker thread, as the
/// real SDK calls back on a thread of its own; each tracked event is answered the same way.
/// </summary>
public static class AdjustSdk
{
    public static readonly SdkCallLog Log = new("adjust");

    private static readonly string Adid = Guid.NewGuid().ToString("N");
    private static AdjustConfig? _config;

    static AdjustSdk() => Engine.Domain.RegisterReset(static () =>
    {
        Started = false;
        Offline = false;
        _config = null;
        Log.Clear();
    });

    public static bool Started { get; private set; }

    /// <summary>Sends are kept back while offline.</summary>
    public static bool Offline { get; private set; }

    /// <summary>The attribution the stand-in reports.</summary>
    public static AdjustAttribution CurrentAttribution { get; } = new() { Network = "Organic", TrackerName = "Organic", TrackerToken = "desktop", CostAmount = 0 };

    public static void InitSdk(AdjustConfig config)
    {
        _config = config;
        Started = true;
        Log.Append("InitSdk", ("appToken", config.AppToken), ("environment", config.Environment.ToString()), ("logLevel", config.LogLevel.ToString()),
            ("allowSuppressLogLevel", config.AllowSuppressLogLevel), ("sendInBackground", config.SendInBackground),
            ("launchDeferredDeeplink", config.LaunchDeferredDeeplink), ("needsCost", config.NeedsCost), ("coppaCompliant", config.CoppaCompliant),
            ("linkMe", config.LinkMe), ("defaultTracker", config.DefaultTracker), ("preinstallTracking", config.PreinstallTracking),
            ("preinstallFilePath", config.PreinstallFilePath), ("playStoreKidsApp", config.PlayStoreKidsApp));
        CallBack(() =>
        {
            config.SessionSuccess?.Invoke(new AdjustResponse { Message = "Session tracked", Timestamp = Now, Adid = Adid });
            config.AttributionChanged?.Invoke(CurrentAttribution);
        });
    }

    public static void TrackEvent(AdjustEvent adjustEvent)
    {
        Log.Append("TrackEvent", ("token", adjustEvent.Token), ("revenue", adjustEvent.Revenue), ("currency", adjustEvent.Currency),
            ("productId", adjustEvent.ProductId), ("transactionId", adjustEvent.TransactionId), ("purchaseToken", adjustEvent.PurchaseToken),
            ("callbackParameters", adjustEvent.CallbackParameters), ("offline", Offline));
        if (_config?.EventSuccess is { } answer)
            CallBack(() => answer(new AdjustResponse { Message = "Event tracked", Timestamp = Now, Adid = Adid, EventToken = adjustEvent.Token }));
    }

    public static void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement) =>
        Log.Append("TrackAdRevenue", ("source", source), ("revenue", revenue), ("currency", currency), ("network", network), ("unit", unit),
            ("placement", placement), ("offline", Offline));

    public static void TrackMeasurementConsent(bool consent) => Log.Append("TrackMeasurementConsent", ("consent", consent));

    public static void TrackThirdPartySharing(AdjustThirdPartySharing sharing) =>
        Log.Append("TrackThirdPartySharing", ("granularOptions", sharing.GranularOptions), ("partnerSharingSettings", sharing.PartnerSharingSettings));

    public static void ProcessDeeplink(string url) => Log.Append("ProcessDeeplink", ("url", url));

    /// <summary>What the SDK does for an install that came through a link opened later; a desktop install never has one.</summary>
    public static void DeliverDeferredDeeplink(string url)
    {
        if (_config?.DeferredDeeplink is { } open) CallBack(() => open(url));
    }

    public static void SwitchToOfflineMode()
    {
        Offline = true;
        Log.Append("SwitchToOfflineMode");
    }

    public static void SwitchBackToOnlineMode()
    {
        Offline = false;
        Log.Append("SwitchBackToOnlineMode");
    }

    public static void OnPause() => Log.Append("OnPause");

    public static void OnResume() => Log.Append("OnResume");

    /// <summary>Calls back with the current attribution, from a worker thread.</summary>
    public static void GetAttribution(Action<AdjustAttribution> callback) => CallBack(() => callback(CurrentAttribution));

    /// <summary>Calls back with the device id.</summary>
    public static void GetAdid(Action<string> callback) => callback(Adid);

    private static string Now => DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);

    private static void CallBack(Action callback) => ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), callback);
}
