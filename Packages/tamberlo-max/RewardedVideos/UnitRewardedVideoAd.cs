/*
 * Adds reward tracking to UnitFullScreenAd for the SDK's rewarded format. The reward callback sets
 * a flag, ClosedValue exposes it for the close report, and the hooks around a show clear it. A
 * rewarded show thus goes false, true on the reward, then false again after the close.
 */
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin.RewardedVideos;

/// <summary>One rewarded ad unit; a close reports whether the SDK granted the reward during that show.</summary>
public sealed class UnitRewardedVideoAd : UnitFullScreenAd
{
    private static readonly UnitLines Lines = new(
        AttemptToInitialize: "[UNITREWARDEDAD] Attempt to initialize ad: ",
        Initializing: "[UNITREWARDEDAD] Initializing ad: ",
        InvalidId: "Rewarded Video ID is invalid",
        LoadedCallback: "OnRewardedAdLoaded: ",
        LoadFailedCallback: "OnRewardedAdLoadFailed: ",
        DisplayedCallback: "OnRewardedAdDisplayed: ",
        DisplayFailedCallback: "OnRewardedAdFailedToDisplay: ",
        ClickedCallback: "OnRewardedAdClicked: ",
        HiddenCallback: "OnRewardedAdHidden: ",
        RevenuePaidCallback: "OnRewardedAdRevenuePaid: ",
        DetailFormat: "{0}");

    /// <summary>
    /// Whether a reward has arrived since the last reset; it belongs to one show at a time.
    /// </summary>
    private bool _watched;

    public UnitRewardedVideoAd(string? adUnitId) : base(adUnitId, MaxSdk.Rewarded, "REWARDED", Lines)
    {
    }

    private protected override bool ClosedValue => _watched;

    private protected override void SubscribeFormatCallbacks() => MaxSdk.Rewarded.ReceivedReward += OnSdkReceivedReward;

    /// <summary>
    /// Drops a reward left over from an earlier show, so it can't count for this one.
    /// </summary>
    private protected override void BeforeShow() => _watched = false;

    /// <summary>
    /// This reset relies on ClosedValue having been read already; in the reverse order an earned
    /// reward would be reported as false.
    /// </summary>
    private protected override void AfterClosed() => _watched = false;

    private void OnSdkReceivedReward(string adUnitId, MaxReward reward, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        StampEndDisplaying();
        var log = ApplovinMediationService.Log;
        log.Debug("OnRewardedAdReceivedReward: " + adUnitId);
        log.Debug(reward.ToString());
        // A reward after the close counts for nothing: the close has been reported, and the next show clears it.
        if (!IsShowing) log.Warn("Reward arrived after the rewarded video closed; nothing is paid.");
        // Set even when the ad is no longer showing, so the reset in BeforeShow is what keeps a
        // late reward out of the next close.
        _watched = true;
    });
}
