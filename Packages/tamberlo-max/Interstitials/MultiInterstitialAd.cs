/*
 * Supplies the interstitial side of MultiFullScreenAd: a factory that wraps each unit id in a
 * UnitInterstitialAd, the log texts, and overrides for the timeouts, the switch interval and
 * auto-loading. The work on the units is driven from the base class, which obtains these values
 * through the overrides. The settings are not cached here, so each read goes back to the current
 * configuration.
 */
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

namespace KorvessaGames.TamberloModule.Services.Applovin.Interstitials;

/// <summary>The interstitial units of the fast and the default id, each show going to the best-paying loaded one.</summary>
public sealed class MultiInterstitialAd(IReadOnlyList<string> adUnitIds)
    : MultiFullScreenAd<UnitInterstitialAd>(adUnitIds, static id => new UnitInterstitialAd(id), Lines)
{
    /// <summary>
    /// A public constant is copied into assemblies that use it, so after a change of value they
    /// must be rebuilt to match.
    /// </summary>
    public const string FirstInterstitialTimeoutContext = "FirstInterstitialTimeoutContext";

    /// <summary>
    /// Static because it is passed in the base constructor call, where an instance field can't be
    /// used. Entries ending in Format carry numbered slots, four in ScoreFormat ({0} to {3}), so a
    /// new slot needs a matching argument where the text is filled in.
    /// </summary>
    private static readonly MultiLines Lines = new(
        Relays: new RelayLines(
            FailedToLoad: "[MULTIINTERAD] OnFailedToLoad",
            Loaded: "[MULTIINTERAD] OnLoaded",
            LoadedStatusChanged: "[MULTIINTERAD] OnLoadedStatusChanged",
            Shown: "[MULTIINTERAD] OnShown",
            Clicked: "[MULTIINTERAD] OnClicked",
            FailedToShow: "[MULTIINTERAD] OnFailedToShow",
            Closed: "[MULTIINTERAD] OnClosed",
            AdDataObtained: "[MULTIINTERAD] OnAdDataObtained",
            RevenueDataObtained: "[MULTIINTERAD] OnRevenueDataObtained",
            ErrorDataObtained: "[MULTIINTERAD] OnErrorDataObtained"),
        AlreadyInitialized: "[MULTIINTERAD] Attempt to initialize already initialized ad instance",
        Initializing: "[MULTIINTERAD] Initialize interstitials",
        FirstAdTimeout: "[MULTIINTERAD] First interstitial timeout. Continue...",
        ContinueAfterFirstAd: "[MULTIINTERAD] Continue after first ad...",
        EmptySelection: "[MULTIINTERAD] Empty selection, skip",
        SwitchedAtFormat: "[MULTIINTERAD] {0} switched to at: {1}",
        CurrentSwitched: "[MULTIINTERAD] Current interstitial switched to ",
        ScoreFormat: "[MULTIINTERAD] {0} - rev: {1} - time passed: {2} - score: {3}",
        CurrentUnitFormat: "[MULTIINTERAD] Current Interstitial ad unit is {0}, ecpm: {1}",
        NoCurrentUnit: "[MULTIINTERAD] No current Interstitial!",
        UnitFormat: "[MULTIINTERAD] Interstitial {0}, ecpm: {1}",
        FirstLoadRequest: "[MULTIINTERAD] Load request to ",
        LoadBlocked: "[MULTIINTERAD] Loading is blocked, will load once unblocked",
        LoadRequestMade: "[MULTIINTERAD] Load request made to ",
        ShowRequestMade: "[MULTIINTERAD] Show request made to ",
        BlockLoad: "[MULTIINTERAD] Block loading",
        UnblockLoad: "[MULTIINTERAD] Unblock loading",
        LoadNowAfterUnblock: "[MULTIINTERAD] Load was requested while blocked, loading now...");

    private static ApplovinMediationServiceConfig Config => ApplovinMediationService.Instance.ServiceConfig;

    /// <summary>
    /// Timeout and switch interval come from the service's configuration under interstitial keys of
    /// their own, so tuning them leaves rewarded videos alone.
    /// </summary>
    private protected override float FirstTimeout => Config.FirstInterstitialTimeout;
    private protected override string FirstTimeoutContext => FirstInterstitialTimeoutContext;
    private protected override float ForceSwitchInterval => Config.InterstitialForceSwitchInterval;
    /// <summary>
    /// Taken from the module-wide settings, not from the service's configuration like the two
    /// values above.
    /// </summary>
    private protected override bool AutoLoadAfterClose => Tamberlo.Settings.AutoLoadInterstitialAfterClose;
}
