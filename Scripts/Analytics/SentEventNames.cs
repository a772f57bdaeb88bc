/*
 * Builds the set of event names that the startup check compares with the analytics catalogue. All
 * starts from the fixed names, then passes one set through AddPurchases, AddLevels and AddAds,
 * which expand products, levels and ad thresholds into names. The set drops duplicates, so the
 * helpers may add the same name repeatedly and in any order. Besides its arguments, the result
 * depends on LevelManager's active city level orders. An event whose name is not produced here is
 * not looked for by that check.
 */
using System.Globalization;
using Game.UI;
using KorvessaGames.DrumwynModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.VantrellModule;
using KorvessaGames.VantrellModule.Generated;

namespace Game.Managers;

/// <summary>Every event name the game looks up in the analytics catalogue, as the shipped levels, products and ad settings give them.</summary>
public static class SentEventNames
{
    /// <summary>
    /// Suffixes joined to a level name with an underscore, giving four names per level.
    /// </summary>
    private static readonly string[] LevelEnds = ["start", "complete", "fail", "restart"];
    private static readonly string[] AdFormats = ["banner", "inter", "rewarded", "appopen", "mrec"];

    public static IEnumerable<string> All(LevelConfig levels, TamberloConfig ads, IEnumerable<string> productIds)
    {
        // Ordinal comparison keeps names that differ only in case apart, and makes the order the
        // same under every culture.
        var names = new SortedSet<string>(StringComparer.Ordinal)
        {
            AnalyticsManager.UIActionEvent, AnalyticsManager.LevelRestartEvent, EnergyManager.EnergySpendEvent, WeaponManager.WeaponEquipEvent,
            WeaponManager.WeaponUpgradeEvent, ArmoryScreenController.WeaponDragEvent, RewardVideoOfferPopupController.PurchaseWithRewardedAdEvent,
            Drumwyn.StartupEvent, Drumwyn.PackageEvent, Drumwyn.ProcessEvent, "playStoreDeferredPurchase", "onDeeplink",
            TamberloUtility.AdErrorEvent, TamberloUtility.RevenueDuplicateEvent,
        };
        foreach (var payment in new[] { MoneyPayment.TypeName, GoldPayment.TypeName, RealPayment.TypeName, RewardedVideoPayment.TypeName })
            names.Add(ShopManager.PurchaseEventPrefix + payment);
        AddPurchases(names, productIds);
        AddLevels(names, levels);
        AddAds(names, ads);
        return names;
    }

    private static void AddPurchases(SortedSet<string> names, IEnumerable<string> productIds)
    {
        // The total is added alone and then taken out of the purchase list, so it does not get a
        // variant per fail reason as the purchases do.
        names.Add(EventNames.IapTotal);
        var purchases = new List<string>();
        // Reflection picks up a new public field of EventNames without a change here. It relies on
        // those fields being static strings: an instance field makes GetValue(null) throw, and
        // another type fails the cast.
        foreach (var field in typeof(EventNames).GetFields()) purchases.Add((string)field.GetValue(null)!);
        purchases.Remove(EventNames.IapTotal);
        foreach (var id in productIds) purchases.Add(VantrellUtility.GetIapEventName(id));
        foreach (var purchase in purchases)
        {
            names.Add(purchase);
            foreach (var reason in Enum.GetValues<PurchaseFailReason>())
                names.Add(purchase + "_" + reason.ToString().ToLower(CultureInfo.InvariantCulture));
        }
    }

    // A mode's level number can run one past its last level before it is brought back.
    private static void AddLevels(SortedSet<string> names, LevelConfig levels)
    {
        // Without active orders the list is empty, and each city and mode still gets the names of
        // level 1.
        var orders = LevelManager.ActiveCityLevelOrders?.CityLevelList ?? [];
        var mostLevels = 0;
        for (var city = 0; city < levels.cityOrders.Length; city++)
        {
            // The configured value finds the city's orders, while the level name below is built
            // from the position in cityOrders; the two numbers can differ.
            var cityOrders = orders.Find(o => o.cityIndex == levels.cityOrders[city]);
            foreach (var mode in Enum.GetValues<LevelType>())
            {
                var count = cityOrders is not null && cityOrders.levelOrders.TryGetValue(mode, out var list) ? list.levelList.Count : 0;
                // With 10 levels in the longest mode this becomes 11, the highest level number
                // named in the inner loop.
                mostLevels = Math.Max(mostLevels, count + 1);
                for (var level = 1; level <= count + 1; level++)
                {
                    var levelName = AnalyticsManager.LevelNameOf(city, mode, (ulong)level);
                    foreach (var end in LevelEnds) names.Add(levelName + "_" + end);
                }
            }
        }
        // Level-up names reach one number further than the level names: a longest mode of 10
        // levels gives level names up to 11 and level-up names up to 12. With no cities, only
        // level 1 is named.
        for (var level = 1; level <= mostLevels + 1; level++) names.Add(VantrellUtility.GetLevelEventName(level, "up"));
    }

    private static void AddAds(SortedSet<string> names, TamberloConfig ads)
    {
        foreach (var format in AdFormats) names.Add(format + "_loaded");
        foreach (var action in Enum.GetValues<AdAction>()) names.Add("ad_" + action.ToString().ToLowerInvariant());
        // The name is made from the threshold alone, so a value shared by several ad formats
        // yields one name.
        foreach (var ecpm in ads.BannerEcpmEventThresholds.Concat(ads.InterstitialEcpmEventThresholds).Concat(ads.RewardedVideoEcpmEventThresholds)
                     .Concat(ads.AppOpenEcpmEventThresholds).Concat(ads.MrecEcpmEventThresholds))
            names.Add(VantrellUtility.GetECPMEventName(ecpm));
        // Each threshold gives two names, one for the revenue event and one for its count event.
        foreach (var cents in ads.BannerCumulativeRevenueEventThresholds.Concat(ads.InterstitialCumulativeRevenueEventThresholds)
                     .Concat(ads.RewardedVideoCumulativeRevenueEventThresholds).Concat(ads.AppOpenCumulativeRevenueEventThresholds)
                     .Concat(ads.MrecCumulativeRevenueEventThresholds))
        {
            names.Add(VantrellUtility.GetCumulativeRevenueEventName(cents));
            names.Add(VantrellUtility.GetCumulativeRevenueCountEventName(cents));
        }
        // These configured names are added exactly as written, with no prefix or change of case.
        foreach (var name in ads.CustomBannerRevenueEventsToFirebase.Concat(ads.CustomInterstitialRevenueEventsToFirebase)
                     .Concat(ads.CustomRewardedVideoRevenueEventsToFirebase).Concat(ads.CustomAppOpenRevenueEventsToFirebase)
                     .Concat(ads.CustomMrecRevenueEventsToFirebase))
            names.Add(name);
        foreach (var count in ads.AdImpressionCountEventThresholds) names.Add(VantrellUtility.GetAdImpressionCountEventName(count));
    }
}
