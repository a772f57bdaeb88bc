using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using KorvessaGames.Utilities;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// The service's one medium-rectangle unit: creates the configured MREC view centred on the screen, shows, hides and
/// destroys it, and turns the SDK's MREC callbacks into the events and records of the ad contracts. Its loads wait
/// while the fast banner holds them.
/// </summary>
public sealed class MrecAd() : AdViewUnit("MREC")
{
    public override bool Enabled => !string.IsNullOrEmpty(UnitId);

    private protected override string UnitId => ApplovinMediationService.Instance.ServiceConfig.MrecID;

    private static MaxAdViewFormat Sdk => MaxSdk.Mrec;

    private static ILog Log => ApplovinMediationService.Log;

    public override void Initialize()
    {
        CaptureMainThread();
        Sdk.Loaded += OnSdkLoaded;
        Sdk.LoadFailed += OnSdkLoadFailed;
        Sdk.Clicked += OnSdkClicked;
        Sdk.RevenuePaid += OnSdkRevenuePaid;
        Sdk.Expanded += OnSdkExpanded;
        Sdk.Collapsed += OnSdkCollapsed;
    }

    public override void Load()
    {
        if (LoadWaitsOrIsDone()) return;
        var id = UnitId;
        if (string.IsNullOrEmpty(id))
        {
            Log.Error("Mrec ID is invalid");
            return;
        }
        Sdk.Create(id, MaxBannerPosition.Centered);
        Sdk.SetCustomData(id, UnitRecords.CustomData(ExtraParameters));
        MarkLoadStarted();
    }

    public override void Show(string? tag)
    {
        var id = UnitId;
        if (!string.IsNullOrEmpty(tag)) Sdk.SetPlacement(id, tag);
        Sdk.Show(id);
        MarkShown();
    }

    public override void Hide()
    {
        Sdk.Hide(UnitId);
        MarkHidden();
    }

    public override void Destroy()
    {
        Sdk.Destroy(UnitId);
        MarkDestroyed();
    }

    // One MREC unit per process: every callback of the format is its own.
    private void OnSdkLoaded(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnMrecAdLoaded: " + adUnitId + " " + info);
        HandleLoaded(info);
    });

    private void OnSdkLoadFailed(string adUnitId, MaxErrorInfo error) => OnMainThread(() =>
    {
        Log.Error("OnMrecAdLoadFailed: " + adUnitId + " " + error);
        HandleLoadFailed(error);
    });

    private void OnSdkClicked(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnMrecAdClicked: " + adUnitId);
        RaiseClicked();
    });

    private void OnSdkRevenuePaid(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnMrecAdRevenuePaid: " + adUnitId);
        HandleRevenuePaid(info, newRecord: false);
    });

    private void OnSdkExpanded(string adUnitId, MaxAdInfo info) => OnMainThread(() => Log.Debug("OnMrecAdExpanded: " + adUnitId));

    private void OnSdkCollapsed(string adUnitId, MaxAdInfo info) => OnMainThread(() => Log.Debug("OnMrecAdCollapsed: " + adUnitId));
}
