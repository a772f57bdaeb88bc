namespace KorvessaGames.VantrellModule;

/// <summary>An analytics provider reached through <see cref="Vantrell.Service{T}"/>.</summary>
public interface IAnalyticsService
{
    void SendCustom(string eventName, Dictionary<string, object>? parameters);
}

/// <summary>The attribution provider.</summary>
public interface IAdjustAnalyticsService : IAnalyticsService
{
    void SendInAppPurchaseRevenueEvent(string eventName, string productId, string transactionId, string purchaseToken, float price, string currency);

    void SendInAppPurchaseRevenueEvent(string eventName, float price, string currency);
}

/// <summary>The analytics provider with the standard level events.</summary>
public interface IFirebaseAnalyticsService : IAnalyticsService
{
    void SendLevelUp(ulong level, Dictionary<string, object>? extraParameters);
    void SendLevelStart(string levelName, Dictionary<string, object>? extraParameters);
    void SendLevelEnd(string levelName, bool success, Dictionary<string, object>? extraParameters);
    void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, Dictionary<string, object>? extraParameters);
}

/// <summary>A purchase as AdMost takes it.</summary>
public sealed record AdmostIapEventArgs(string identifier, string receipt, string transactionId, string isoCurrencyCode, float localPrice, string[] tags);

public interface IAdmostAnalyticsService : IAnalyticsService
{
    void SendIapEvent(AdmostIapEventArgs args);
}
