/*
 * Chooses, once at construction, which interstitial implementation stands behind the service's
 * interstitial, and hands it to the base class through Use. The switch and the unit ids come from
 * the mediation service's configuration. Because the switch is read in the constructor alone,
 * changing it later has no effect on an object already built.
 */
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

namespace KorvessaGames.TamberloModule.Services.Applovin.Interstitials;

/// <summary>The service's interstitial: the multi interstitial when revenue optimisation is on, else the default unit.</summary>
public sealed class BusinessInterstitialAd : BusinessFullScreenAd
{
    private static readonly BusinessLines Lines = new(
        Relays: new RelayLines(FailedToLoad: "[INTERBUSINESS] OnFailedToLoad", Loaded: "[INTERBUSINESS] OnLoaded"),
        Initialize: "[INTERBUSINESS] Initialize current",
        Load: "[INTERBUSINESS] Load current",
        Show: "[INTERBUSINESS] Show current",
        BlockLoad: "[INTERBUSINESS] Block loading",
        UnblockLoad: "[INTERBUSINESS] Unblock loading",
        LoadNowAfterUnblock: "[INTERBUSINESS] Load was requested while blocked, will load now...",
        LoadHeld: "[INTERBUSINESS] Load is blocked, will load once unblocked...");

    public BusinessInterstitialAd() : base(Lines)
    {
        // The service's Instance and ServiceConfig must be available before this constructor runs.
        var config = ApplovinMediationService.Instance.ServiceConfig;
        var log = ApplovinMediationService.Log;
        if (config.UseInterstitialRevenueOptimization)
        {
            log.Debug("[INTERBUSINESS] Select multi ad");
            // Just the chosen ad is built, whereas BusinessRewardedVideoAd builds both.
            Use(new MultiInterstitialAd(config.InterstitialAdUnitIds));
        }
        else
        {
            log.Debug("[INTERBUSINESS] Select default ad");
            Use(new UnitInterstitialAd(config.InterstitialID));
        }
    }
}
