using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// The offers of the game, in priority order: the welcome pack on the first landing once the third level is reached,
/// then no ads, the Uncommon weapon of a newly reached city, and the free gold and money videos.
/// </summary>
public static class OfferContents
{
    public const string WelcomePopup = "WelcomePackPopup";
    public const string NoAdsPopup = "NoAdsPopup";
    public const string CityNWeaponPopup = "CityNWeaponPopup";
    public const string GoldRewardPopup = "GoldRewardPopup";
    public const string MoneyRewardPopup = "MoneyRewardPopup";

    public const string WelcomeBanner = "WelcomeBanner";
    public const string NoAdsBanner = "NoAdsBanner";
    public const string CityNBanner = "CityNBanner";
    public const string GoldPocketBanner = "GoldPocketBanner";

    private const ulong NoAdsLevel = 6;
    private const ulong FreeGoldLevel = 4;
    private const ulong FreeMoneyLevel = 8;

    public static List<OfferContext> Create() =>
    [
        new()
        {
            type = OfferType.WelcomePack, placement = OfferPlacementType.Primary, method = PaymentMethod.IAP, displayFirstLand = true,
            hasDiscount = true, discount = 60f, rewards = [Row(ItemCategory.Gold, 500), Row(ItemCategory.Money, 5000), Row(ItemCategory.Booster, 3)],
            bannerController = WelcomeBanner, controller = WelcomePopup,
            conditions = [new IsIAPOfferDisplayable { offerTypes = [OfferType.WelcomePack] }],
            steps = [new DisplayOffer { Type = OfferType.WelcomePack }],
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
            type = OfferType.CityNWeaponPack, placement = OfferPlacementType.Secondary, method = PaymentMethod.CurrencyGold,
            rewards = [Row(ItemCategory.Money, 100)], bannerController = CityNBanner, controller = CityNWeaponPopup,
            conditions = [new IsUnlockedCityNot { cityNumber = 0 }, new IsCityNWeaponNotPurchased()],
            steps = [new DisplayOffer { Type = OfferType.CityNWeaponPack }],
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

    private static OfferContext.Reward Row(ItemCategory category, int amount) => new() { itemType = category, amount = amount };

    private static OnLevelReachedCondition Reached(ulong level) => new() { level = level, city = 0 };

    private static IsPlayerSegmentationEqualOneOfThem NotPurchaser2() => new()
    {
        segmentationTypes = [SegmentationType.Free3, SegmentationType.Free2, SegmentationType.Free1, SegmentationType.None, SegmentationType.Purchaser1],
    };
}
