namespace Platform.Store;

public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>The stores a product can carry its own id for.</summary>
public enum StoreKind
{
    GooglePlay = 0,
    AppleAppStore = 1,
    MacAppStore = 2,
    AmazonAppStore = 3,
    UDP = 4,
    WinRT = 5,
    Fake = 6,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}

/// <summary>What the listener tells the store about a delivered purchase: done, or to be delivered again until confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}

/// <summary>The dialog style of the built-in fake store: none (every purchase succeeds), or the store's own sheet.</summary>
public enum FakeStoreUiMode
{
    Default = 0,
    StandardUser = 1,
    DeveloperUser = 2,
}

/// <summary>A failure testers make the store answer to the next purchases, from its debug page.</summary>
public enum ForcedStoreFailure
{
    None = 0,
    Network = 1,
    Cancelled = 2,
    Pending = 3,
    AlreadyOwned = 4,
}
