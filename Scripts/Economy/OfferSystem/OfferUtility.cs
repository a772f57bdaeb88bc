/*
 * Turns an offer type into its package id, which OfferContext.Initialize stores and OfferManager
 * then compares, case-sensitively, with the shop items' ids.
 */
namespace Game;

public static class OfferUtility
{
    /// <summary>
    /// Result for a type the switch does not list, such as CityNWeaponPack. OfferContext's default
    /// id is computed from that very type, so a context whose id was never set carries this value.
    /// </summary>
    public const string NoneId = "none";

    /// <summary>The offer id of an offer type; "none" for a type without one.</summary>
    public static string GetIdByType(OfferType type) => type switch
    {
        OfferType.WelcomePack => OfferPackageIds.WelcomePack,
        OfferType.NoAdsPack => OfferPackageIds.NoAdsPack,
        OfferType.GoldRewardPack => OfferPackageIds.GoldRewardPack,
        OfferType.MoneyRewardPack => OfferPackageIds.MoneyRewardPack,
        OfferType.OneShotPack => OfferPackageIds.OneShotPack,
        OfferType.RereruTessikPack => OfferPackageIds.RereruTessikPack,
        OfferType.Subscription => OfferPackageIds.Subscription,
        OfferType.StarterPack => OfferPackageIds.StarterPack,
        OfferType.RookieBundle => OfferPackageIds.RookieBundle,
        OfferType.BlackOpsVault => OfferPackageIds.BlackOpsVault,
        OfferType.RereruJackPot => OfferPackageIds.RererusJackpot,
        OfferType.SingleShotPack => OfferPackageIds.SingleShotPack,
        OfferType.DeadAimPack => OfferPackageIds.DeadAimPack,
        OfferType.PerfectHitPack => OfferPackageIds.PerfectHitPack,
        _ => NoneId,
    };
}
