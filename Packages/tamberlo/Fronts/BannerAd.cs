namespace KorvessaGames.TamberloModule;

/// <summary>
/// The banner front. The ads module drives it alone: it loads it, the front shows each loaded banner when
/// the configuration asks, the full-screen fronts hide it while they are up, and no-ads destroys it.
/// </summary>
public sealed class BannerAd : PartialScreenAdFront
{
    public BannerAd() : base(nameof(BannerAd), "Banner")
    {
    }

    protected override IAdPartialScreen? ServiceObject => Tamberlo.Service?.Banner;

    protected override void OnServiceLoaded()
    {
        base.OnServiceLoaded();
        if (Settings.AutoShowBannerAfterLoad) Show(null);
    }

    protected override void CountImpression() => Tamberlo.BannerImpressionCount++;

    protected override void SendRevenue(AdDTO ad, AdRevenueDTO revenue)
    {
        var settings = Settings;
        TamberloUtility.ProcessAndSendRevenueData(ad, revenue, settings.BannerEcpmEventThresholds,
            settings.BannerCumulativeRevenueEventThresholds, settings.CustomBannerRevenueEventsToFirebase);
    }
}
