namespace Game;

/// <summary>The id of every offer package; a store offer's id is also the inventory id of its shop item.</summary>
public static class OfferPackageIds
{
    public const string WelcomePack = "welcomepack";
    public const string NoAdsPack = "noads";
    public const string GoldRewardPack = "goldRewardPack";
    public const string MoneyRewardPack = "moneyRewardPack";
    public const string OneShotPack = "oneshotbundle";
    public const string RereruTessikPack = "sniperstessik";
    public const string Subscription = "subscription_weekly";
    public const string StarterPack = "starterpack";
    public const string RookieBundle = "rookiebundle";
    public const string BlackOpsVault = "blackopsvault";
    public const string RererusJackpot = "snipersjackpot";
    public const string SingleShotPack = "singleshotbundle";
    public const string DeadAimPack = "deadaimbundle";
    public const string PerfectHitPack = "perfecthitbundle";
}
