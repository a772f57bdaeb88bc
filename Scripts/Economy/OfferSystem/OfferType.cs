/*
 * Names each offer, so that contexts can be looked up by it, popups kept under it and package ids
 * derived from it.
 */
namespace Game;

/// <summary>The offers; the values are stored and fixed.</summary>
public enum OfferType
{
    WelcomePack = 0,
    NoAdsPack = 1,
    GoldRewardPack = 2,
    MoneyRewardPack = 3,
    OneShotPack = 4,
    RereruTessikPack = 5,
    CityNWeaponPack = 6,
    Subscription = 7,
    StarterPack = 8,
    RookieBundle = 9,
    BlackOpsVault = 10,
    RereruJackPot = 11,
    SingleShotPack = 12,
    DeadAimPack = 13,
    PerfectHitPack = 14,
}
