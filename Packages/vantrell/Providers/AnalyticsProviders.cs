/*
 * Sets the contracts for sending analytics events: a shared call for custom events, which each
 * derived interface extends with purchase calls taking its own set of arguments.
 */
namespace KorvessaGames.VantrellModule;

/// <summary>An analytics provider reached through the analytics module.</summary>
public interface IAnalyticsService
{
    void SendCustom(string eventName, Dictionary<string, object> parameters);
}

public interface IFirebaseAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Null is allowed for the extra parameters here, unlike the dictionary of SendCustom.
    /// </summary>
    void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, Dictionary<string, object>? extraParameters);
}

public interface IAdjustAnalyticsService : IAnalyticsService
{
    void SendInAppPurchaseRevenueEvent(string eventName, string productId, string transactionId, string purchaseToken, float price, string currency);

    /// <summary>
    /// Carries no product, transaction or token, so the receiver cannot identify the purchase from
    /// these arguments.
    /// </summary>
    void SendInAppPurchaseRevenueEvent(string eventName, float price, string currency);
}

/// <summary>A purchase as AdMost takes it.</summary>
public sealed record AdmostIapEventArgs(string identifier, string receipt, string transactionId, string isoCurrencyCode, float localPrice, string[] tags);

public interface IAdmostAnalyticsService : IAnalyticsService
{
    void SendIapEvent(AdmostIapEventArgs args);
}
