/*
 * Joins the configured app-open unit to the SDK's app-open format, with UnitRecords holding the
 * ad, revenue and error of the current load. Initialize is to be called once, before the first
 * load: it takes the dispatcher the callbacks need and subscribes on each call. Load makes new
 * records and asks the SDK, and Show forwards the request. Each callback queues its handler on the
 * main thread, where the flags change first, the events follow and the records are passed on.
 */
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using KorvessaGames.Utilities;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// The service's one app-open unit: loads and shows the configured app-open ad and turns the SDK's app-open
/// callbacks into the events and records of the ad contracts. Its loads are never held.
/// </summary>
public sealed class AppOpenAd : FullScreenAdEvents
{
    private MainThreadDispatcher? _dispatcher;
    private bool _isLoading;
    private bool _isShowing;
    /// <summary>
    /// The label is the record's Format until a loaded ad overwrites it with the format the SDK
    /// names.
    /// </summary>
    private readonly UnitRecords _records = new("APPOPEN");

    /// <summary>Custom data sent with every show.</summary>
    public Dictionary<string, string> ExtraParameters { get; } = UnitRecords.ExtraParameters();

    public override bool Enabled => !string.IsNullOrEmpty(AdUnitId);
    public override bool IsLoaded => Enabled && MaxSdk.IsInitialized && Sdk.IsReady(AdUnitId);
    public override bool IsLoading => _isLoading;
    public override bool IsShowing => _isShowing;
    public override AdDTO? Data => _records.Data;
    public override AdRevenueDTO? RevenueData => _records.RevenueData;
    public override AdErrorDTO? ErrorData => _records.ErrorData;

    /// <summary>
    /// Read from the service's configuration at each use, not kept, so the service instance must
    /// exist before any member that needs the id is called.
    /// </summary>
    private static string AdUnitId => ApplovinMediationService.Instance.ServiceConfig.AppOpenID;

    private static MaxFullScreenFormat Sdk => MaxSdk.AppOpen;

    private static ILog Log => ApplovinMediationService.Log;

    public override void Initialize()
    {
        _dispatcher = MainThreadDispatcher.Instance;
        Sdk.Loaded += OnSdkLoaded;
        Sdk.LoadFailed += OnSdkLoadFailed;
        Sdk.Displayed += OnSdkDisplayed;
        Sdk.Clicked += OnSdkClicked;
        Sdk.RevenuePaid += OnSdkRevenuePaid;
        Sdk.Hidden += OnSdkHidden;
        Sdk.DisplayFailed += OnSdkDisplayFailed;
    }

    public override void Load()
    {
        // A ready ad or a running load makes the call do nothing, so callers may ask repeatedly
        // without starting a second request.
        if (IsLoaded || _isLoading) return;
        // Read once, so the check, the new record and the SDK request all use the same id.
        var id = AdUnitId;
        if (string.IsNullOrEmpty(id))
        {
            Log.Error("App Open ID is invalid");
            return;
        }
        _records.StartLoad(id);
        Sdk.Load(id);
        // Raised first: its handlers still read the unit as not loading.
        RaiseLoadedStatusChanged();
        _isLoading = true;
    }

    public override void Show(string? tag)
    {
        if (_records.Data is { } data) data.StartDisplayingTime = DateTimeUtility.UtcNow;
        // The parameters are serialized at each show, so a change to ExtraParameters counts from
        // the next one.
        Sdk.Show(AdUnitId, tag, UnitRecords.CustomData(ExtraParameters));
    }

    // One app-open unit per process: every callback of the format is its own.
    private void OnMainThread(Action handling) => _dispatcher!.Enqueue(handling);

    private void OnSdkLoaded(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnAppOpenAdLoaded: " + adUnitId + " " + info);
        _isLoading = false;
        RaiseLoaded();
        RaiseLoadedStatusChanged();
        // The record is filled here, after Loaded and LoadedStatusChanged, so their handlers do
        // not see the ad's details yet. NetworkPlacement is left unwritten for this format.
        RaiseAdDataObtained(_records.Loaded(adUnitId, info, withNetworkPlacement: false));
    });

    private void OnSdkLoadFailed(string adUnitId, MaxErrorInfo error) => OnMainThread(() =>
    {
        Log.Error("OnAppOpenAdLoadFailed: " + adUnitId + " " + error);
        // Lowered before the event so that a handler can load again at once. The error is recorded
        // after the event, on the records such a new load has made.
        _isLoading = false;
        RaiseFailedToLoad();
        var record = _records.LoadFailed(adUnitId, error);
        RaiseErrorDataObtained(_records.Current(adUnitId), record);
    });

    private void OnSdkDisplayed(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnAppOpenAdDisplayed: " + adUnitId);
        _isShowing = true;
        RaiseShown(_records.Data);
    });

    private void OnSdkDisplayFailed(string adUnitId, MaxErrorInfo error, MaxAdInfo info) => OnMainThread(() =>
    {
        // Taken before FailedToShow is raised, so the end time and the error event keep to the
        // record of the failed display even if a handler starts a load that replaces it.
        var data = _records.Current(adUnitId);
        data.EndDisplayingTime = DateTimeUtility.UtcNow;
        Log.Error("OnAppOpenAdFailedToDisplay: " + adUnitId + " " + error);
        _isShowing = false;
        RaiseFailedToShow();
        RaiseErrorDataObtained(data, _records.DisplayFailed(error));
    });

    private void OnSdkClicked(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnAppOpenAdClicked: " + adUnitId);
        RaiseClicked();
    });

    private void OnSdkHidden(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        // Stamped before Closed, whose handlers may load again and replace the record. A close of
        // this format reports true in every case.
        _records.Current(adUnitId).EndDisplayingTime = DateTimeUtility.UtcNow;
        Log.Debug("OnAppOpenAdHidden: " + adUnitId);
        _isShowing = false;
        RaiseClosed(true);
    });

    private void OnSdkRevenuePaid(string adUnitId, MaxAdInfo info) => OnMainThread(() =>
    {
        Log.Debug("OnAppOpenAdRevenuePaid: " + adUnitId);
        // Writes on the current load's revenue record and does not add up: paid callbacks of 0.01
        // and then 0.02 leave 0.02.
        var revenue = _records.Paid(info.Revenue, newRecord: false);
        RaiseRevenueDataObtained(_records.Current(adUnitId), revenue);
    });
}
