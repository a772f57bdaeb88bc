/*
 * Builds the offer list that OfferManagerObject.Build gives the manager when its caller passes
 * none. Create writes most entries out in full and leaves repeated shapes to small helpers: Vault
 * and OneShot make whole offers, the others make single conditions or reward rows. The manager
 * then finds offers by type, binds the IAP entries to shop items by id, drops those the shop does
 * not sell, and mounts the popup template each one names. A call returns new contexts, which
 * matters because the manager writes weapons, payments and requirements into them and each context
 * keeps its own current step.
 */
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// The offers of the game, in priority order: the welcome pack on the first landing once the third level is reached
/// (the starter pack for a player who has bought before), then no ads, the rookie bundle, the vault pack in the
/// second city (the black-ops vault and the jackpot for buyers), the Uncommon weapon of a newly reached city, the
/// one-shot bundle in the fourth city (the single-shot, dead-aim and perfect-hit bundles by segment), and the free
/// gold and money videos. The weekly subscription is shown only on request (the armory's VIP button).
/// </summary>
public static class OfferContents
{
    /// <summary>
    /// Popup names end up in OfferContext.controller, and OfferManager.DisplayOffer passes them on
    /// to Quenmark's Mount, so a string here has to match the name of a template. The mounted popup
    /// is kept per offer type, not per name.
    /// </summary>
    public const string WelcomePopup = "WelcomePackPopup";
    public const string NoAdsPopup = "NoAdsPopup";
    public const string CityNWeaponPopup = "CityNWeaponPopup";
    public const string GoldRewardPopup = "GoldRewardPopup";
    public const string MoneyRewardPopup = "MoneyRewardPopup";
    public const string RookiePopup = "RookieBundlePopup";
    public const string VaultPopup = "VaultPackPopup";
    public const string OneShotPopup = "OneShotPopup";
    public const string SubscriptionPopup = "SubscriptionPopup";
    public const string StarterPopup = "StarterPackPopup";
    public const string BlackOpsVaultPopup = "BlackOpsVaultPopup";
    public const string JackpotPopup = "JackpotPopup";
    public const string SingleShotPopup = "SingleShotPopup";
    public const string DeadAimPopup = "DeadAimPopup";
    public const string PerfectHitPopup = "PerfectHitPopup";

    /// <summary>
    /// Banner names go into bannerController and may be shared: the starter pack reuses
    /// WelcomeBanner, the buyers' vaults VaultBanner and the segment bundles OneShotBanner. A name
    /// alone does not make an offer bannered, since IsBanneredOffer also needs a placement other
    /// than None.
    /// </summary>
    public const string WelcomeBanner = "WelcomeBanner";
    public const string NoAdsBanner = "NoAdsBanner";
    public const string CityNBanner = "CityNBanner";
    public const string GoldPocketBanner = "GoldPocketBanner";
    public const string RookieBanner = "RookieBanner";
    public const string VaultBanner = "VaultBanner";
    public const string OneShotBanner = "OneShotBanner";

    /// <summary>Cities by index: the vault pack waits for the second, the one-shot bundle for the fourth.</summary>
    public const int VaultCity = 1;
    /// <summary>
    /// OfferManager compares PlayerData.City with a literal 3 when it holds back the city weapon
    /// banner and when it picks the armory's offer, so a change here has to be made there too.
    /// </summary>
    public const int OneShotCity = 3;

    /// <summary>
    /// The three levels feed Reached. Going up through them, the gold video comes at 4, this offer
    /// at 6 and the money video at 8.
    /// </summary>
    private const ulong NoAdsLevel = 6;
    /// <summary>
    /// The gold video also needs NotPurchaser2, so reaching this level is not enough for a
    /// Purchaser2 player.
    /// </summary>
    private const ulong FreeGoldLevel = 4;
    /// <summary>
    /// Level is the money video's sole condition; no segment is ruled out.
    /// </summary>
    private const ulong FreeMoneyLevel = 8;

    /// <summary>
    /// Each type appears once, because GetOfferContext returns the first match and would never
    /// reach a second entry. Segment versions stand ahead of the general one: BlackOpsVault and
    /// RereruJackPot precede RereruTessikPack, which checks no segment. IAP entries set no id, as
    /// ValidateOffers calls Initialize on them; the video entries are not initialized there, so
    /// they set theirs here, and purchases are recorded under that id. ItemDatabase.Find runs while
    /// the list is being built, so the database must be able to answer by then.
    /// </summary>
    public static List<OfferContext> Create() =>
    [
        new()
        {
            // A discount needs hasDiscount beside it: Initialize overwrites the number with
            // NoDiscount (200) when the flag is false, while here 60 survives. The rewards are
            // rows for the popup to list; OfferGrants reads the store product's own rewards, so
            // editing a row does not change what the product holds. The type is repeated in the
            // condition and in the step, and all three must be changed together.
            type = OfferType.WelcomePack, placement = OfferPlacementType.Primary, method = PaymentMethod.IAP, displayFirstLand = true,
            hasDiscount = true, discount = 60f, rewards = [Row(ItemCategory.Gold, 500), Row(ItemCategory.Money, 5000), Row(ItemCategory.Booster, 3)],
            bannerController = WelcomeBanner, controller = WelcomePopup,
            conditions = [new IsIAPOfferDisplayable { offerTypes = [OfferType.WelcomePack] }],
            steps = [new DisplayOffer { Type = OfferType.WelcomePack }],
        },
        new()
        {
            type = OfferType.StarterPack, placement = OfferPlacementType.Primary, method = PaymentMethod.IAP, hasDiscount = true, discount = 50f,
            rewards = [Row(ItemCategory.Gold, 1000), Row(ItemCategory.Money, 10000), Row(ItemCategory.Booster, 5)],
            bannerController = WelcomeBanner, controller = StarterPopup,
            conditions = [Segment(SegmentationType.Purchaser1), new IsIAPOfferDisplayable { offerTypes = [OfferType.StarterPack] }],
            steps = [new DisplayOffer { Type = OfferType.StarterPack }],
        },
        new()
        {
            type = OfferType.NoAdsPack, placement = OfferPlacementType.NoAds, method = PaymentMethod.IAP,
            bannerController = NoAdsBanner, controller = NoAdsPopup,
            conditions = [Reached(NoAdsLevel), new IsIAPOfferDisplayable { offerTypes = [OfferType.NoAdsPack] }],
            steps = [new DisplayOffer { Type = OfferType.NoAdsPack }],
        },
        new()
        {
            type = OfferType.RookieBundle, placement = OfferPlacementType.Tertiary, method = PaymentMethod.IAP, hasDiscount = true, discount = 50f,
            rewards = [Row(ItemCategory.Gold, 300), Row(ItemCategory.Money, 3000), Row(ItemCategory.Booster, 3)],
            bannerController = RookieBanner, controller = RookiePopup,
            conditions = [new IsIAPOfferDisplayable { offerTypes = [OfferType.RookieBundle] }],
            steps = [new DisplayOffer { Type = OfferType.RookieBundle }],
        },
        Vault(OfferType.BlackOpsVault, SegmentationType.Purchaser1, 1500, BlackOpsVaultPopup),
        Vault(OfferType.RereruJackPot, SegmentationType.Purchaser2, 4000, JackpotPopup),
        new()
        {
            type = OfferType.RereruTessikPack, placement = OfferPlacementType.Tertiary, method = PaymentMethod.IAP,
            rewards = [Row(ItemCategory.Gold, 500)], bannerController = VaultBanner, controller = VaultPopup,
            conditions = [new IsCurrentCity { cityNumber = VaultCity }, new IsIAPOfferDisplayable { offerTypes = [OfferType.RereruTessikPack] }],
            steps = [new DisplayOffer { Type = OfferType.RereruTessikPack }],
        },
        new()
        {
            type = OfferType.CityNWeaponPack, placement = OfferPlacementType.Secondary, method = PaymentMethod.CurrencyGold,
            rewards = [Row(ItemCategory.Money, 100)], bannerController = CityNBanner, controller = CityNWeaponPopup,
            conditions = [new IsUnlockedCityNot { cityNumber = 0 }, new IsCityNWeaponNotPurchased()],
            steps = [new DisplayOffer { Type = OfferType.CityNWeaponPack }],
        },
        OneShot(OfferType.SingleShotPack, SegmentationType.Free1, SingleShotPopup),
        OneShot(OfferType.DeadAimPack, SegmentationType.Purchaser1, DeadAimPopup),
        OneShot(OfferType.PerfectHitPack, SegmentationType.Purchaser2, PerfectHitPopup),
        new()
        {
            type = OfferType.OneShotPack, placement = OfferPlacementType.Secondary, method = PaymentMethod.IAP, hasWeaponReward = true,
            weapon = ItemDatabase.Find<Weapon>(FanwickItemIds.Deadeye), bannerController = OneShotBanner, controller = OneShotPopup,
            conditions = [new IsCurrentCity { cityNumber = OneShotCity }, new IsIAPOfferDisplayable { offerTypes = [OfferType.OneShotPack] }],
            steps = [new DisplayOffer { Type = OfferType.OneShotPack }],
        },
        new()
        {
            type = OfferType.Subscription, method = PaymentMethod.IAP, rewards = [Row(ItemCategory.Gold, 200)],
            controller = SubscriptionPopup,
        },
        new()
        {
            id = OfferUtility.GetIdByType(OfferType.GoldRewardPack), type = OfferType.GoldRewardPack, placement = OfferPlacementType.GoldRWPocket,
            method = PaymentMethod.RewardedAd, rewards = [Row(ItemCategory.Gold, 80)], bannerController = GoldPocketBanner, controller = GoldRewardPopup,
            conditions = [Reached(FreeGoldLevel), NotPurchaser2()],
            steps = [new DisplayOffer { Type = OfferType.GoldRewardPack }],
        },
        new()
        {
            id = OfferUtility.GetIdByType(OfferType.MoneyRewardPack), type = OfferType.MoneyRewardPack, method = PaymentMethod.RewardedAd,
            rewards = [Row(ItemCategory.Money, 1600)], controller = MoneyRewardPopup,
            conditions = [Reached(FreeMoneyLevel)],
            steps = [new DisplayOffer { Type = OfferType.MoneyRewardPack }],
        },
    ];

    // The buyers' vault: the same rifle and banner as the vault pack, with more gold.
    private static OfferContext Vault(OfferType type, SegmentationType segment, int gold, string popup) => new()
    {
        type = type, placement = OfferPlacementType.Tertiary, method = PaymentMethod.IAP, rewards = [Row(ItemCategory.Gold, gold)],
        bannerController = VaultBanner, controller = popup,
        conditions = [new IsCurrentCity { cityNumber = VaultCity }, Segment(segment), new IsIAPOfferDisplayable { offerTypes = [type] }],
        steps = [new DisplayOffer { Type = type }],
    };

    // A segment's own one-shot bundle: the one-shot rifle with that segment's bonus.
    private static OfferContext OneShot(OfferType type, SegmentationType segment, string popup) => new()
    {
        type = type, placement = OfferPlacementType.Secondary, method = PaymentMethod.IAP, hasWeaponReward = true,
        weapon = ItemDatabase.Find<Weapon>(FanwickItemIds.Deadeye), bannerController = OneShotBanner, controller = popup,
        conditions = [new IsCurrentCity { cityNumber = OneShotCity }, Segment(segment), new IsIAPOfferDisplayable { offerTypes = [type] }],
        steps = [new DisplayOffer { Type = type }],
    };

    /// <summary>
    /// Wraps one segment in the list the condition takes. It is joined to the offer's other
    /// conditions, and IsConditionsMet passes them all to Condition.AllMet.
    /// </summary>
    private static IsPlayerSegmentationEqualOneOfThem Segment(SegmentationType segment) => new() { segmentationTypes = [segment] };

    /// <summary>
    /// Makes a new Reward per call, so offers do not share row objects; Row(ItemCategory.Gold, 500)
    /// gives itemType Gold with amount 500.
    /// </summary>
    private static OfferContext.Reward Row(ItemCategory category, int amount) => new() { itemType = category, amount = amount };

    /// <summary>
    /// City is fixed at 0 for all callers, so only the level varies: Reached(NoAdsLevel) gives
    /// level 6, city 0.
    /// </summary>
    private static OnLevelReachedCondition Reached(ulong level) => new() { level = level, city = 0 };

    /// <summary>
    /// The condition takes accepted segments, so leaving one out means listing the rest. A segment
    /// added to the enum later is not accepted until it is listed here.
    /// OfferManager.IsFreeGoldOffered draws the same line by testing for Purchaser2 directly, so
    /// the two should change together.
    /// </summary>
    private static IsPlayerSegmentationEqualOneOfThem NotPurchaser2() => new()
    {
        segmentationTypes = [SegmentationType.Free3, SegmentationType.Free2, SegmentationType.Free1, SegmentationType.None, SegmentationType.Purchaser1],
    };
}
