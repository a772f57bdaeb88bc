namespace Game;

/// <summary>The home-screen slot of an offer's banner.</summary>
public enum OfferPlacementType
{
    None = 0,
    Primary = 1,
    Secondary = 2,
    Tertiary = 3,
    NoAds = 4,
    GoldRWPocket = 5,
    SubscriptionWeekly = 6,
}

/// <summary>How an offer is paid; only store offers are bound to shop items.</summary>
public enum PaymentMethod
{
    CurrencyMoney = 0,
    CurrencyGold = 1,
    RewardedAd = 2,
    IAP = 3,
    Subscription = 4,
}
