/*
 * Sets the contracts through which game code reaches its analytics providers: a small common base
 * with a start call, a readiness flag and a free-form event, and wider interfaces for attribution,
 * standard events and AdMost. Callers work against an interface, so a signature changed here has
 * to change in the implementing classes too. Extra parameters travel as string-keyed maps of
 * untyped values, which leaves checking them to the implementation.
 */
using KorvessaGames.Orlisk;

namespace KorvessaGames.VantrellModule;

/// <summary>An analytics provider reached through <see cref="Vantrell.Service{T}"/>.</summary>
public interface IAnalyticsService : IAsyncInitialize
{
    void Initialize();

    /// <summary>
    /// A null map is allowed, so an event without parameters needs no empty dictionary.
    /// </summary>
    void SendCustom(string eventName, Dictionary<string, object>? parameters);

    /// <summary>
    /// Has no setter here, so callers can poll readiness but not change it.
    /// </summary>
    bool Ready { get; }
}

/// <summary>The attribution provider.</summary>
public interface IAdjustAnalyticsService : IAnalyticsService
{
    void SendAdRevenue(double revenue, string networkName, string adUnitId, string placement, string sdkSource, string currency);

    void SendECPMEvent(string eventName, double ecpm, string currency);

    void SendInAppPurchaseRevenueEvent(string eventName, float price, string currency);

    /// <summary>
    /// Adds product, transaction and purchase token to the form above; the argument count, 3 or 6,
    /// picks between them.
    /// </summary>
    void SendInAppPurchaseRevenueEvent(string eventName, string productId, string transactionId, string purchaseToken, float price, string currency);

    void UpdateConversion(ConversionValue conversionValue);

    /// <summary>
    /// The result comes as a task, so callers await it and must not expect attribution at once.
    /// </summary>
    Task<IAttributionInfo> GetAttribution();

    void SetAttributionChangeCallback(Action<IAttributionInfo> callback);
}

/// <summary>The analytics provider with the standard events.</summary>
public interface IFirebaseAnalyticsService : IAnalyticsService
{
    void SetUserId(string userId);
    void SetUserProperty(string property, string value);
    void SendAppOpen(Dictionary<string, object>? extraParameters);
    void SendAdImpression(double revenue, string networkName, string adUnitId, string adFormat, string sdkSource, string currency, Dictionary<string, object>? extraParameters);
    void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, Dictionary<string, object>? extraParameters);
    /// <summary>
    /// An int argument such as 5 binds to this long overload, while 2.5 binds to the double one
    /// below.
    /// </summary>
    void SendEarnVirtualCurrency(string currency, long amount, Dictionary<string, object>? extraParameters);
    void SendEarnVirtualCurrency(string currency, double amount, Dictionary<string, object>? extraParameters);
    void SendLevelStart(string levelName, Dictionary<string, object>? extraParameters);
    void SendLevelEnd(string levelName, bool success, Dictionary<string, object>? extraParameters);
    void SendLevelUp(long level, Dictionary<string, object>? extraParameters);
    void SendLevelUp(long level, string character, Dictionary<string, object>? extraParameters);
    void SendScreenView(string screenClass, string screenName, Dictionary<string, object>? extraParameters);
    void SendSpendVirtualCurrency(string currency, string itemName, long amount, Dictionary<string, object>? extraParameters);
    void SendSpendVirtualCurrency(string currency, string itemName, double amount, Dictionary<string, object>? extraParameters);
    void SendTutorialBegin(Dictionary<string, object>? extraParameters);
    void SendTutorialEnd(Dictionary<string, object>? extraParameters);
    Task<string> GetFirebaseAnalyticsInstanceIdAsync();
}

/// <summary>A purchase as AdMost takes it.</summary>
public sealed record AdmostIapEventArgs(string identifier, string receipt, string transactionId, string isoCurrencyCode, float localPrice, string[] tags);

/// <summary>
/// A purchase goes in as one AdmostIapEventArgs record, so a further purchase field changes the
/// record and not this signature.
/// </summary>
public interface IAdmostAnalyticsService : IAnalyticsService
{
    void SendIapEvent(AdmostIapEventArgs args);

    void TrackAdmobRevenue(string adFormat, double revenue, string placementId, string adUnitId);
}
