namespace Platform.AnalyticsSdk;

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

/// <summary>Stand-in of the attribution SDK: records every call; its device id is made once per process.</summary>
public static class AdjustSdk
{
    public static readonly SdkCallLog Log = new("adjust");

    private static readonly string Adid = Guid.NewGuid().ToString("N");

    static AdjustSdk() => Engine.Domain.RegisterReset(static () =>
    {
        Started = false;
        Log.Clear();
    });

    public static bool Started { get; private set; }

    public static void InitSdk(string appToken, string environment)
    {
        Started = true;
        Log.Append("InitSdk", ("appToken", appToken), ("environment", environment));
    }

    public static void TrackEvent(AdjustEvent adjustEvent) =>
        Log.Append("TrackEvent", ("token", adjustEvent.Token), ("revenue", adjustEvent.Revenue), ("currency", adjustEvent.Currency),
            ("productId", adjustEvent.ProductId), ("transactionId", adjustEvent.TransactionId), ("purchaseToken", adjustEvent.PurchaseToken),
            ("callbackParameters", adjustEvent.CallbackParameters));

    public static void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement) =>
        Log.Append("TrackAdRevenue", ("source", source), ("revenue", revenue), ("currency", currency), ("network", network), ("unit", unit),
            ("placement", placement));

    public static void TrackMeasurementConsent(bool consent) => Log.Append("TrackMeasurementConsent", ("consent", consent));

    public static void TrackThirdPartySharing(AdjustThirdPartySharing sharing) =>
        Log.Append("TrackThirdPartySharing", ("granularOptions", sharing.GranularOptions), ("partnerSharingSettings", sharing.PartnerSharingSettings));

    public static void ProcessDeeplink(Uri deeplink) => Log.Append("ProcessDeeplink", ("url", deeplink.ToString()));

    public static void SwitchToOfflineMode() => Log.Append("SwitchToOfflineMode");

    public static void SwitchBackToOnlineMode() => Log.Append("SwitchBackToOnlineMode");

    public static void OnPause() => Log.Append("OnPause");

    public static void OnResume() => Log.Append("OnResume");

    /// <summary>Calls back with the current attribution: a desktop install is organic.</summary>
    public static void GetAttribution(Action<AdjustAttribution> callback) => callback(AdjustAttribution.Organic);

    /// <summary>Calls back with the device id.</summary>
    public static void GetAdid(Action<string> callback) => callback(Adid);
}

public sealed record AdjustAttribution(string TrackerName, string TrackerToken, string Network)
{
    public static readonly AdjustAttribution Organic = new("Organic", "organic", "Organic");
}

/// <summary>Sharing choices without an enabled state: granular options and partner sharing settings.</summary>
public sealed class AdjustThirdPartySharing
{
    public List<KeyValuePair<string, object?>> GranularOptions { get; } = new();
    public List<KeyValuePair<string, object?>> PartnerSharingSettings { get; } = new();

    public void AddGranularOption(string partner, string key, string value) => GranularOptions.Add(new(partner + "." + key, value));

    public void AddPartnerSharingSetting(string partner, string key, bool value) => PartnerSharingSettings.Add(new(partner + "." + key, value));
}
