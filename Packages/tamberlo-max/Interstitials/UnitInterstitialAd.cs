/*
 * Binds UnitFullScreenAd to the SDK's interstitial format by passing the unit id,
 * MaxSdk.Interstitial, a short format name and the log texts to the base constructor. The one
 * behaviour added here is the fixed value for a close. MultiInterstitialAd creates one instance
 * per id, and BusinessInterstitialAd creates a single one when revenue optimisation is off.
 */
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin.Interstitials;

/// <summary>One interstitial ad unit; every close reports true.</summary>
public sealed class UnitInterstitialAd(string? adUnitId) : UnitFullScreenAd(adUnitId, MaxSdk.Interstitial, "INTER", Lines)
{
    private static readonly UnitLines Lines = new(
        AttemptToInitialize: "[UNITINTERSTITIALAD] Attempt to initialize ad: ",
        Initializing: "[UNITINTERSTITIALAD] Initializing ad: ",
        InvalidId: "[UNITINTERAD] Interstitial ID is invalid",
        LoadedCallback: "[UNITINTERAD] OnInterstitialLoaded: ",
        LoadFailedCallback: "[UNITINTERAD] OnInterstitialLoadFailed: ",
        DisplayedCallback: "[UNITINTERAD] OnInterstitialDisplayed: ",
        DisplayFailedCallback: "[UNITINTERAD] OnInterstitialAdFailedToDisplay: ",
        ClickedCallback: "[UNITINTERAD] OnInterstitialClicked: ",
        HiddenCallback: "[UNITINTERAD] OnInterstitialHidden: ",
        RevenuePaidCallback: "[UNITINTERAD] OnInterstitialRevenuePaid: ",
        DetailFormat: "[UNITINTERAD] {0}",
        LoadRequested: "[UNITINTERAD] Load requested for ",
        LoadBlocked: "[UNITINTERAD] Load blocked for ",
        StateFormat: "[UNITINTERAD] IsLoading: {0}, IsLoaded: {1} {2}",
        StartingLoad: "[UNITINTERAD] Starting load for ",
        ShowRequest: "[UNITINTERAD] Request interstitial show: ",
        BlockLoad: "[UNITINTERAD] Block loading ",
        UnblockLoad: "[UNITINTERAD] Unblock loading ");

    /// <summary>
    /// An interstitial has no reward to earn, so the flag is constant and, unlike in
    /// UnitRewardedVideoAd, no state has to be reset between shows.
    /// </summary>
    private protected override bool ClosedValue => true;
}
