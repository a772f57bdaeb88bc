namespace Game;

public static class OfferUtility
{
    public const string NoneId = "none";

    /// <summary>The offer id of an offer type; "none" for a type without one.</summary>
    public static string GetIdByType(OfferType type) => type switch
    {
        OfferType.WelcomePack => "welcomepack",
        OfferType.NoAdsPack => "noads",
        OfferType.GoldRewardPack => "goldRewardPack",
        OfferType.MoneyRewardPack => "moneyRewardPack",
        OfferType.OneShotPack => "oneshotbundle",
        OfferType.RereruTessikPack => "sniperstessik",
        OfferType.Subscription => "subscription_weekly",
        OfferType.StarterPack => "starterpack",
        OfferType.RookieBundle => "rookiebundle",
        OfferType.BlackOpsVault => "blackopsvault",
        OfferType.RereruJackPot => "snipersjackpot",
        OfferType.SingleShotPack => "singleshotbundle",
        OfferType.DeadAimPack => "deadaimbundle",
        OfferType.PerfectHitPack => "perfecthitbundle",
        _ => NoneId,
    };
}
