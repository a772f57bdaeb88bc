/*
 * Turns purchase outcomes into log entries and provider events. Both entry points log first, then
 * stop if the event should not be reported or no configuration exists, and finally send to each
 * provider whose switch is on. A provider service that is not available is skipped without
 * affecting the others.
 */
using System.Globalization;
using KorvessaGames.Utilities;
using KorvessaGames.VantrellModule;
using KorvessaGames.VantrellModule.Generated;

namespace KorvessaGames.PexmoorModule;

/// <summary>Reports purchases and failed purchases to the analytics providers the configuration names.</summary>
internal sealed class PurchaseAnalytics(ILog log)
{
    public void OnPurchased(PurchaseInfo info, IapStore store, bool restoring)
    {
        var product = info.PurchasedProduct;
        // Missing tags become an empty array and blank ones are dropped, so the log and Admost get
        // the same cleaned list.
        var tags = Array.FindAll(info.PurchaseTags ?? [], static tag => !string.IsNullOrWhiteSpace(tag));
        log.Debug("Purchase analytics:\nPurchase Tags: " + (tags.Length > 0 ? string.Join(", ", tags) : "N/A") + "\nPurchased Product: " + product.Id);
        // Restored purchases are logged above but not sent, since reporting them would count their
        // revenue again.
        if (restoring || Pexmoor.Config is not { } config) return;
        var metadata = product.Metadata;
        var eventName = VantrellUtility.GetIapEventName(product.Id);
        if (config.SendIapAnalyticsToAdmost)
        {
            Vantrell.Service<IAdmostAnalyticsService>()?.SendIapEvent(new AdmostIapEventArgs(product.GetStoreSpecificId(store), info.Receipt,
                info.TransactionId, metadata.IsoCurrencyCode, metadata.Price, tags));
        }
        if (config.SendIapAnalyticsToFirebase)
            Vantrell.Service<IFirebaseAnalyticsService>()?.SendCustomInAppPurchase(eventName, product.Id, metadata.IsoCurrencyCode, metadata.Price, null);
        if (config.SendIapAnalyticsToAdjust && Vantrell.Service<IAdjustAnalyticsService>() is { } adjust)
        {
            // Adjust gets two events per purchase: one for the product with its transaction, and
            // one under a shared name that adds up revenue across products.
            adjust.SendInAppPurchaseRevenueEvent(eventName, product.Id, info.TransactionId, info.PurchaseToken, metadata.Price, metadata.IsoCurrencyCode);
            adjust.SendInAppPurchaseRevenueEvent(EventNames.IapTotal, metadata.Price, metadata.IsoCurrencyCode);
        }
    }

    public void OnFailed(IapProduct product, PurchaseFailReason reason, bool notifyUser)
    {
        log.Error("Purchase fail analytics:\nProduct: " + product.Id + "\nfail reason: " + reason);
        // Failures the user is not told about stay in the log.
        if (!notifyUser || Pexmoor.Config is not { } config) return;
        var metadata = product.Metadata;
        // The reason is lowercased independently of the device's language: UserCancelled becomes
        // "usercancelled" even under Turkish casing rules.
        var eventName = VantrellUtility.GetIapEventName(product.Id, reason.ToString().ToLower(CultureInfo.InvariantCulture));
        if (config.SendIapAnalyticsToAdjust) Vantrell.Service<IAdjustAnalyticsService>()?.SendCustom(eventName, Parameters(product.Id, metadata));
        if (config.SendIapAnalyticsToFirebase) Vantrell.Service<IFirebaseAnalyticsService>()?.SendCustom(eventName, Parameters(product.Id, metadata));
    }

    /// <summary>
    /// Builds a new dictionary per call, so the two providers do not share one.
    /// </summary>
    private static Dictionary<string, object> Parameters(string productId, Metadata metadata) => new()
    {
        ["productId"] = productId,
        ["isoCurrencyCode"] = metadata.IsoCurrencyCode,
        ["price"] = metadata.Price,
    };
}
