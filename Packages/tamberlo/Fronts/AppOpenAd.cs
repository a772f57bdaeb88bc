using System.Globalization;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// The app-open front: the service's app-open ad under its own show caps. Optional: only a service with
/// an app-open object makes it usable. It leaves the banner alone.
/// </summary>
public sealed class AppOpenAd : CappedAdFront
{
    public const string NextShowTimeKey = "AppOpenAdNextShowTime";

    public AppOpenAd() : base(nameof(AppOpenAd), "App open", NextShowTimeKey, coversBanner: false)
    {
    }

    protected override IAdFullScreen? ServiceObject => (Tamberlo.Service as IAppOpenAdHandler)?.AppOpen;

    protected override int FirstShowCap => Settings.FirstAppOpenShowCap;

    protected override int ShowCap => Settings.AppOpenShowCap;

    protected override bool AutoLoadAfterClose => Settings.AutoLoadAppOpenAfterClose;

    protected override string AutoLoadAfterCloseLine => "AutoLoadAppOpenAfterClose is enabled. Loading open ads automatically.";

    protected override void LogCapped(double cooldown) =>
        Tamberlo.Log.Error($"Can't show open ads. Wait {cooldown.ToString(CultureInfo.InvariantCulture)} seconds...");

    // App-open ads keep no impression count.
    protected override void CountImpression()
    {
    }

    protected override void SendRevenue(AdDTO ad, AdRevenueDTO revenue)
    {
        var settings = Settings;
        TamberloUtility.ProcessAndSendRevenueData(ad, revenue, settings.AppOpenEcpmEventThresholds,
            settings.AppOpenCumulativeRevenueEventThresholds, settings.CustomAppOpenRevenueEventsToFirebase);
    }

    protected override double LongestCap()
    {
        var settings = Settings;
        return Math.Max(settings.AppOpenShowCap, settings.FirstAppOpenShowCap);
    }
}
