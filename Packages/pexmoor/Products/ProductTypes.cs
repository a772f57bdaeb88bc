/*
 * Names product kinds, stores and failure reasons; a reason's lowercased name goes into building
 * the failure event's name, so renaming one can change what is reported.
 */
namespace KorvessaGames.PexmoorModule;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public enum IapStore
{
    GooglePlay = 0,
    AppleAppStore = 1,
    MacAppStore = 2,
    AmazonAppStore = 3,
    UDP = 4,
    WinRT = 5,
    Mock = 6,
}

public enum PurchaseFailReason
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
