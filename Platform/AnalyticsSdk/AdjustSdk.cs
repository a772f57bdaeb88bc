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

    /// <summary>Calls back with the device id.</summary>
    public static void GetAdid(Action<string> callback) => callback(Adid);
}
