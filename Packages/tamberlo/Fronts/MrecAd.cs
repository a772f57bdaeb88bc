namespace KorvessaGames.TamberloModule;

/// <summary>The medium-rectangle front. Optional: only a service with an MREC object makes it usable.</summary>
public sealed class MrecAd : PartialScreenAdFront
{
    public MrecAd() : base(nameof(MrecAd), "Mrec")
    {
    }

    protected override IAdPartialScreen? ServiceObject => (Tamberlo.Service as IMrecAdHandler)?.Mrec;

    // Medium rectangles keep no impression count.
    protected override void CountImpression()
    {
    }

    protected override void SendRevenue(AdDTO ad, AdRevenueDTO revenue)
    {
        var settings = Settings;
        TamberloUtility.ProcessAndSendRevenueData(ad, revenue, settings.MrecEcpmEventThresholds,
            settings.MrecCumulativeRevenueEventThresholds, settings.CustomMrecRevenueEventsToFirebase);
    }
}
