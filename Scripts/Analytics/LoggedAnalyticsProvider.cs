/*
 * Turns the calls made to three analytics provider interfaces into custom events on
 * AnalyticsManager, so one object answers for Firebase, Adjust and AdMost. A load hook hands an
 * instance to Vantrell before the first scene. Each send method then builds a fresh parameter
 * dictionary and passes it on with the event name. Methods that receive a caller's dictionary copy
 * it through With, while the others build theirs from their arguments; no state is kept between
 * calls.
 */
using Engine;
using KorvessaGames.VantrellModule;

namespace Game;

/// <summary>
/// Stands in for the Firebase, Adjust and AdMost providers until they are wired in: every event the SDK modules
/// send them goes through the game's analytics front, with the provider named.
/// </summary>
public sealed class LoggedAnalyticsProvider : IFirebaseAnalyticsService, IAdjustAnalyticsService, IAdmostAnalyticsService
{
    /// <summary>
    /// Key of the entry holding "adjust" or "admost"; the methods that go through With do not write
    /// it.
    /// </summary>
    public const string ProviderParameter = "provider";

    [LoadHook(LoadWave.BeforeFirstScene)]
    public static void Register() => Vantrell.AddProvider(new LoggedAnalyticsProvider());

    public void SendCustom(string eventName, Dictionary<string, object>? parameters) =>
        AnalyticsManager.SendFirebaseCustomEvent(eventName, With(parameters));

    // The provider's standard level events, under their usual names.
    public void SendLevelUp(ulong level, Dictionary<string, object>? extraParameters) =>
        AnalyticsManager.SendFirebaseCustomEvent("level_up", With(extraParameters, "level", level));

    public void SendLevelStart(string levelName, Dictionary<string, object>? extraParameters) =>
        AnalyticsManager.SendFirebaseCustomEvent("level_start", With(extraParameters, "level_name", levelName));

    public void SendLevelEnd(string levelName, bool success, Dictionary<string, object>? extraParameters)
    {
        // With returns a copy, so adding the success entry below leaves the caller's dictionary as
        // it was.
        var parameters = With(extraParameters, "level_name", levelName);
        parameters["success"] = success;
        AnalyticsManager.SendFirebaseCustomEvent("level_end", parameters);
    }

    public void SendCustomInAppPurchase(string eventName, string productId, string currencyCode, float price, Dictionary<string, object>? extraParameters)
    {
        var parameters = With(extraParameters, "item_id", productId);
        parameters["currency"] = currencyCode;
        parameters["price"] = price;
        AnalyticsManager.SendFirebaseCustomEvent(eventName, parameters);
    }

    public void SendInAppPurchaseRevenueEvent(string eventName, string productId, string transactionId, string purchaseToken, float price, string currency) =>
        AnalyticsManager.SendFirebaseCustomEvent(eventName, new Dictionary<string, object>
        {
            [ProviderParameter] = "adjust", ["product_id"] = productId, ["transaction_id"] = transactionId, ["price"] = price, ["currency"] = currency,
        });

    public void SendInAppPurchaseRevenueEvent(string eventName, float price, string currency) =>
        AnalyticsManager.SendFirebaseCustomEvent(eventName, new Dictionary<string, object>
        {
            [ProviderParameter] = "adjust", ["price"] = price, ["currency"] = currency,
        });

    /// <summary>
    /// The tags are flattened into one comma-separated string, so "a" and "b" arrive as "a,b"; a
    /// null tags collection would throw in string.Join.
    /// </summary>
    public void SendIapEvent(AdmostIapEventArgs args) =>
        AnalyticsManager.SendFirebaseCustomEvent("admost_iap", new Dictionary<string, object>
        {
            [ProviderParameter] = "admost", ["identifier"] = args.identifier, ["transaction_id"] = args.transactionId,
            ["currency"] = args.isoCurrencyCode, ["price"] = args.localPrice, ["tags"] = string.Join(",", args.tags),
        });

    /// <summary>
    /// Returns a new dictionary even for null, so callers can add entries without a null check.
    /// </summary>
    private static Dictionary<string, object> With(Dictionary<string, object>? parameters) =>
        parameters is null ? new Dictionary<string, object>() : new Dictionary<string, object>(parameters);

    /// <summary>
    /// The indexer overwrites, so an extra parameter that already uses the key loses to the
    /// method's own value. Values keep their boxed type: a level stays a ulong.
    /// </summary>
    private static Dictionary<string, object> With(Dictionary<string, object>? parameters, string key, object value)
    {
        var copy = With(parameters);
        copy[key] = value;
        return copy;
    }
}
