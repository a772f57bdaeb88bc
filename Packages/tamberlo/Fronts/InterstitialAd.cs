/*
 * Supplies the interstitial's service object, settings and messages to CappedAdFront, which runs
 * the show, close and reload flow. With coversBanner true, a banner showing at display is hidden
 * and put back at the close. The deadline is also pushed back from outside, when Tamberlo reacts
 * to a closed rewarded video.
 */
using System.Globalization;

namespace KorvessaGames.TamberloModule;

/// <summary>The interstitial front: the service's interstitial under the show caps, with the banner hidden while it is up.</summary>
public sealed class InterstitialAd : CappedAdFront
{
    public const string NextShowTimeKey = "InterstitialAdNextShowTime";

    public InterstitialAd() : base(nameof(InterstitialAd), "Interstitial", NextShowTimeKey, coversBanner: true)
    {
    }

    protected override IAdFullScreen? ServiceObject => Tamberlo.Service?.Interstitial;

    protected override int FirstShowCap => Settings.FirstInterstitialShowCap;

    protected override int ShowCap => Settings.InterstitialShowCap;

    protected override bool AutoLoadAfterClose => Settings.AutoLoadInterstitialAfterClose;

    protected override string AutoLoadAfterCloseLine => "AutoLoadInterstitialAfterClose is enabled. Loading interstitial automatically.";

    protected override void LogCapped(double cooldown) =>
        Tamberlo.Log.Warn($"Won't show interstitial. Wait {cooldown.ToString(CultureInfo.InvariantCulture)} seconds...");

    protected override void CountImpression() => Tamberlo.InterstitialImpressionCount++;

    protected override void SendRevenue(AdDTO ad, AdRevenueDTO revenue)
    {
        var settings = Settings;
        TamberloUtility.ProcessAndSendRevenueData(ad, revenue, settings.InterstitialEcpmEventThresholds,
            settings.InterstitialCumulativeRevenueEventThresholds, settings.CustomInterstitialRevenueEventsToFirebase);
    }

    protected override double LongestCap()
    {
        var settings = Settings;
        // The rewarded-video cap counts too, because Tamberlo.HandleInterstitialRewardedCap writes
        // it into this front's NextShowTime. With caps of 30, 60 and 90 the limit is 90; without
        // the third, a stored 90-second wait would be cut to 60 when read back.
        return Math.Max(settings.InterstitialShowCap, Math.Max(settings.FirstInterstitialShowCap, settings.RewardedVideoInterstitialCap));
    }
}
