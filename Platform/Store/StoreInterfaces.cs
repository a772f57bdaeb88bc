namespace Platform.Store;

/// <summary>What the game gives the store to hear its answers; every call comes on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
    void OnInitializeFailed(InitializationFailureReason reason, string? message);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>The running store: its products, and purchases by product id.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> products { get; }
    StoreProduct? WithID(string productId);
    void InitiatePurchase(string productId);
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>The store's further services: restore, deferred purchases, its last error code and subscription details.</summary>
public interface IStoreExtensions
{
    /// <summary>Delivers the owned purchases again through the listener, then calls back with success and an error text.</summary>
    void RestoreTransactions(Action<bool, string?> completed);

    /// <summary>Called when a purchase waits for the payer (a deferred payment) instead of completing.</summary>
    void RegisterPurchaseDeferredListener(Action<StoreProduct> deferred);

    /// <summary>The store's own code of the last failed purchase; 0 when the store gave none.</summary>
    int LastStoreSpecificPurchaseErrorCode { get; }

    /// <summary>The subscription details in a product's receipt; null when the receipt holds none.</summary>
    SubscriptionInfo? GetSubscriptionInfo(StoreProduct product);
}

/// <summary>A subscription's state as its receipt tells it.</summary>
public sealed class SubscriptionInfo(string productId, DateTime purchaseDate, DateTime expireDate, bool isFreeTrial, bool isAutoRenewing, DateTime now)
{
    public string productId { get; } = productId;
    public DateTime purchaseDate { get; } = purchaseDate;
    public DateTime expireDate { get; } = expireDate;
    public bool isFreeTrial { get; } = isFreeTrial;
    public bool isAutoRenewing { get; } = isAutoRenewing;
    public bool isExpired { get; } = now >= expireDate;
    public bool isSubscribed => !isExpired;
    public bool isCancelled => !isAutoRenewing;
    public TimeSpan remainingTime { get; } = now >= expireDate ? TimeSpan.Zero : expireDate - now;
}
