/*
 * Supplies the rewarded-video side of MultiFullScreenAd: a factory that wraps each unit id in a
 * UnitRewardedVideoAd, the log texts, and overrides for timing and auto-loading. The reward flag
 * is kept by each unit, not here. BusinessRewardedVideoAd builds this object even when revenue
 * optimisation is off, so constructing it does not mean it is in use.
 */
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

namespace KorvessaGames.TamberloModule.Services.Applovin.RewardedVideos;

/// <summary>The rewarded units of the fast and the default id, each show going to the best-paying loaded one.</summary>
public sealed class MultiRewardedVideoAd(IReadOnlyList<string> adUnitIds)
    : MultiFullScreenAd<UnitRewardedVideoAd>(adUnitIds, static id => new UnitRewardedVideoAd(id), Lines)
{
    public const string FirstRewardedVideoTimeoutContext = "FirstRewardedVideoTimeoutContext";

    /// <summary>
    /// The load-request, show-request and load-blocking texts that MultiInterstitialAd sets are
    /// left at their defaults here. Keep the slot numbers in the Format entries in step with the
    /// arguments supplied for them.
    /// </summary>
    private static readonly MultiLines Lines = new(
        Relays: new RelayLines(
            FailedToLoad: "[MULTIREWARDEDAD] OnFailedToLoad",
            Loaded: "[MULTIREWARDEDAD] OnLoaded",
            LoadedStatusChanged: "[MULTIREWARDEDAD] OnLoadedStatusChanged",
            Shown: "[MULTIREWARDEDAD] OnShown",
            Clicked: "[MULTIREWARDEDAD] OnClicked",
            FailedToShow: "[MULTIREWARDEDAD] OnFailedToShow",
            Closed: "[MULTIREWARDEDAD] OnClosed",
            AdDataObtained: "[MULTIREWARDEDAD] OnAdDataObtained",
            RevenueDataObtained: "[MULTIREWARDEDAD] OnRevenueDataObtained",
            ErrorDataObtained: "[MULTIREWARDEDAD] OnErrorDataObtained"),
        AlreadyInitialized: "[MULTIREWARDEDAD] Attempt to initialize already initialized ad instance",
        Initializing: "[MULTIREWARDEDAD] Initialize rewarded ads",
        FirstAdTimeout: "[MULTIREWARDEDAD] First rewarded video timeout. Continue...",
        ContinueAfterFirstAd: "[MULTIREWARDEDAD] Continue after first ad...",
        EmptySelection: "[MULTIREWARDEDAD] Empty selection, skip",
        SwitchedAtFormat: "[MULTIREWARDEDAD] {0} switched to at: {1}",
        CurrentSwitched: "[MULTIREWARDEDAD] Current rewarded video switched to ",
        ScoreFormat: "[MULTIREWARDEDAD] {0} - rev: {1} - time passed: {2} - score: {3}",
        CurrentUnitFormat: "[MULTIREWARDEDAD] Current Rewarded Video ad unit is {0}, ecpm: {1}",
        NoCurrentUnit: "[MULTIREWARDEDAD] No current Rewarded Video!",
        UnitFormat: "[MULTIREWARDEDAD] Rewarded Video {0}, ecpm: {1}");

    /// <summary>
    /// Looked up on each access, so the service's Instance must exist whenever one of the overrides
    /// below that use it is read.
    /// </summary>
    private static ApplovinMediationServiceConfig Config => ApplovinMediationService.Instance.ServiceConfig;

    private protected override float FirstTimeout => Config.FirstRewardedVideoTimeout;
    private protected override string FirstTimeoutContext => FirstRewardedVideoTimeoutContext;
    private protected override float ForceSwitchInterval => Config.RewardedVideoForceSwitchInterval;
    /// <summary>
    /// Comes from the module-wide settings and is separate from the interstitial switch, so either
    /// format can reload after a close without the other.
    /// </summary>
    private protected override bool AutoLoadAfterClose => Tamberlo.Settings.AutoLoadRewardedVideoAfterClose;
}
