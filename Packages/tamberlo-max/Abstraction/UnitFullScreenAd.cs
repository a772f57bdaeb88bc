/*
 * Runs the load, show and close cycle of a full-screen ad unit on top of an SDK format object.
 * Initialize subscribes to the format's callbacks and must come before Load, because the loaded
 * and load-failed callbacks are what end a load. Load passes the hold, the ready-or-loading check
 * and the id check, makes new records and asks the SDK; Show only forwards the request. The
 * answers arrive through OnMainThread, which drops foreign ids and queues the handlers that update
 * the flags and records and raise the events. Derived classes give the close value and can hook
 * into subscribing, showing and closing.
 */
using System.Globalization;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The log lines of one unit class; none where the class logs nothing.</summary>
public sealed record UnitLines(
    string AttemptToInitialize,
    string Initializing,
    string InvalidId,
    string LoadedCallback,
    string LoadFailedCallback,
    string DisplayedCallback,
    string DisplayFailedCallback,
    string ClickedCallback,
    string HiddenCallback,
    string RevenuePaidCallback,
    string DetailFormat,
    string? LoadRequested = null,
    string? LoadBlocked = null,
    string? StateFormat = null,
    string? StartingLoad = null,
    string? ShowRequest = null,
    string? BlockLoad = null,
    string? UnblockLoad = null);

/// <summary>
/// One ad unit of a full-screen format: loads and shows it through the SDK, keeps only the SDK callbacks that carry
/// its own ad unit id, moves their handling to the main thread and keeps the records of the current load.
/// </summary>
public abstract class UnitFullScreenAd : FullScreenAdEvents, IApplovinAd
{
    private readonly MaxFullScreenFormat _format;
    private readonly string _label;
    private readonly UnitLines _lines;
    private readonly LoadHold _hold = new();
    private MainThreadDispatcher? _dispatcher;
    /// <summary>
    /// Serialized at the first show and reused after that, so entries have to be in ExtraParameters
    /// before the first show to reach the SDK.
    /// </summary>
    private string? _customData;

    private protected UnitFullScreenAd(string? adUnitId, MaxFullScreenFormat format, string label, UnitLines lines)
    {
        _format = format;
        _label = label;
        _lines = lines;
        // Trimmed because callbacks are matched by exact ordinal comparison: " a1 " becomes "a1".
        // A null or blank id becomes "", which makes Enabled false and stops Load at its id check.
        AdUnitId = adUnitId?.Trim() ?? "";
        ExtraParameters = UnitRecords.ExtraParameters();
    }

    public string AdUnitId { get; }

    /// <summary>The SDK callbacks are subscribed.</summary>
    public bool Initialized { get; private set; }

    /// <summary>US dollars the SDK reported with the last successful load; 0 before the first.</summary>
    public double Revenue { get; private set; }

    /// <summary>Custom data sent with every show.</summary>
    public Dictionary<string, string> ExtraParameters { get; }

    public override bool Enabled => !string.IsNullOrEmpty(AdUnitId);
    /// <summary>
    /// The order matters: the SDK is asked about readiness only with a non-empty id and once it is
    /// initialized; until then the answer is false.
    /// </summary>
    public override bool IsLoaded => Enabled && MaxSdk.IsInitialized && _format.IsReady(AdUnitId);
    public override bool IsLoading => _isLoading;
    public override bool IsShowing => _isShowing;
    public override AdDTO? Data => _data;
    public override AdRevenueDTO? RevenueData => _revenueData;
    public override AdErrorDTO? ErrorData => _errorData;

    /// <summary>
    /// True from the end of Load until the loaded or load-failed handler runs; while it is true,
    /// another Load returns without asking the SDK.
    /// </summary>
    private bool _isLoading;
    private bool _isShowing;
    private AdDTO? _data;
    private AdRevenueDTO? _revenueData;
    private AdErrorDTO? _errorData;

    private static ILog Log => ApplovinMediationService.Log;

    /// <summary>The value a close reports.</summary>
    private protected abstract bool ClosedValue { get; }

    public override string ToString() => GetType().Name;

    public override void Initialize()
    {
        Log.Info(_lines.AttemptToInitialize + AdUnitId);
        // A second subscription would run each handler twice per callback, so a repeated call ends
        // here.
        if (Initialized) return;
        Initialized = true;
        Log.Info(_lines.Initializing + AdUnitId);
        // Taken here, on the main thread: the SDK's threads only queue on it.
        _dispatcher = MainThreadDispatcher.Instance;
        _format.Loaded += OnSdkLoaded;
        _format.LoadFailed += OnSdkLoadFailed;
        _format.Displayed += OnSdkDisplayed;
        _format.Clicked += OnSdkClicked;
        _format.Hidden += OnSdkHidden;
        _format.DisplayFailed += OnSdkDisplayFailed;
        _format.RevenuePaid += OnSdkRevenuePaid;
        // Runs last, so the dispatcher is already set when a derived class adds callbacks that go
        // through OnMainThread.
        SubscribeFormatCallbacks();
    }

    public override void Load()
    {
        Line(_lines.LoadRequested, AdUnitId);
        // Checked before the state, so a request made during a hold is noted even if an ad is
        // ready; the checks below then run when the release calls Load again.
        if (_hold.Defer())
        {
            Line(_lines.LoadBlocked, AdUnitId);
            return;
        }
        if (IsLoaded || IsLoading)
        {
            if (_lines.StateFormat is { } format) Log.Debug(Format(format, IsLoading, IsLoaded, AdUnitId));
            return;
        }
        if (!Enabled)
        {
            Log.Error(_lines.InvalidId);
            return;
        }
        Line(_lines.StartingLoad, AdUnitId);
        // The three records are replaced together before the SDK is asked, so nothing from the
        // previous load, such as its paid revenue, stays on the new one.
        _data = new AdDTO { Id = AdUnitId, Format = _label, StartLoadingTime = DateTimeUtility.UtcNow, MediationSource = "AppLovin" };
        _errorData = new AdErrorDTO();
        _revenueData = new AdRevenueDTO();
        _format.Load(AdUnitId);
        RaiseLoadedStatusChanged();
        // Set after the event, so handlers of LoadedStatusChanged still read IsLoading as false.
        _isLoading = true;
    }

    /// <summary>
    /// Does not look at IsLoaded or change IsShowing: the flag follows the displayed,
    /// display-failed and hidden callbacks. Without a record from an earlier load or callback, the
    /// start time is not stamped.
    /// </summary>
    public override void Show(string? tag)
    {
        BeforeShow();
        if (_data is { } data) data.StartDisplayingTime = DateTimeUtility.UtcNow;
        Line(_lines.ShowRequest, AdUnitId);
        _format.Show(AdUnitId, tag, _customData ??= UnitRecords.CustomData(ExtraParameters));
    }

    public void BlockLoad()
    {
        _hold.Block();
        Line(_lines.BlockLoad, AdUnitId);
    }

    public void UnblockLoad()
    {
        var requested = _hold.Release();
        Line(_lines.UnblockLoad, AdUnitId);
        // Release has already lowered the hold, so this Load is not deferred again. Three loads
        // asked for during the hold end in one call here, and none asked for ends in no call.
        if (requested) Load();
    }

    private protected virtual void SubscribeFormatCallbacks()
    {
    }

    /// <summary>
    /// Called at the start of each Show, before the start time is stamped and the SDK is asked.
    /// </summary>
    private protected virtual void BeforeShow()
    {
    }

    /// <summary>
    /// Called on the main thread after the Closed handlers have run, with IsShowing already false.
    /// </summary>
    private protected virtual void AfterClosed()
    {
    }

    /// <summary>Runs the handling of a callback of this unit on the main thread; other units' callbacks are dropped here.</summary>
    private protected void OnMainThread(string adUnitId, Action handling)
    {
        // Compared on the thread the SDK calls on, so callbacks of other units never reach the
        // main-thread queue.
        if (!string.Equals(adUnitId, AdUnitId, StringComparison.Ordinal)) return;
        // Not null for callbacks subscribed in Initialize, which takes the dispatcher before it
        // subscribes.
        _dispatcher!.Enqueue(handling);
    }

    /// <summary>Stamps the end of the display on the current record.</summary>
    private protected void StampEndDisplaying()
    {
        if (_data is { } data) data.EndDisplayingTime = DateTimeUtility.UtcNow;
    }

    /// <summary>
    /// The invariant culture keeps numbers in the log the same on every device: 0.5 is not written
    /// as "0,5".
    /// </summary>
    private protected static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static void Line(string? prefix, string id)
    {
        if (prefix is not null) Log.Debug(prefix + id);
    }

    /// <summary>
    /// Covers a callback that comes before any load; the record made here has no StartLoadingTime,
    /// since no load of this unit set one.
    /// </summary>
    private AdDTO CurrentData() => _data ??= new AdDTO { Id = AdUnitId, Format = _label, MediationSource = "AppLovin" };

    /// <summary>
    /// The flag and Revenue are set before the events, so a Loaded handler reads the new revenue,
    /// which MultiFullScreenAd scores units by. The ad record is filled only after Loaded and
    /// LoadedStatusChanged; handlers that need its details take them from AdDataObtained.
    /// </summary>
    private void OnSdkLoaded(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        Log.Debug(_lines.LoadedCallback + adUnitId);
        Log.Debug(Format(_lines.DetailFormat, info));
        _isLoading = false;
        Revenue = info.Revenue;
        RaiseLoaded();
        RaiseLoadedStatusChanged();
        var data = CurrentData();
        UnitRecords.Fill(data, info, withNetworkPlacement: true);
        RaiseAdDataObtained(data);
    });

    private void OnSdkLoadFailed(string adUnitId, MaxErrorInfo error) => OnMainThread(adUnitId, () =>
    {
        Log.Error(_lines.LoadFailedCallback + adUnitId);
        Log.Error(Format(_lines.DetailFormat, error));
        // Lowered before the event, because a handler that loads again would otherwise be turned
        // away by the loading check in Load.
        _isLoading = false;
        RaiseFailedToLoad();
        // Read after the event: a handler that loads again has made the records this failure is written on.
        _errorData = UnitRecords.Error(AdOpError.Load, error);
        var data = CurrentData();
        data.EndLoadingTime = DateTimeUtility.UtcNow;
        RaiseErrorDataObtained(data, _errorData);
    });

    private void OnSdkDisplayed(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        Log.Debug(_lines.DisplayedCallback + adUnitId);
        _isShowing = true;
        // Passes the record as it is and makes none, so handlers get null when neither a load nor
        // an earlier callback has made one.
        RaiseShown(_data);
    });

    private void OnSdkDisplayFailed(string adUnitId, MaxErrorInfo error, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        // Stamped before FailedToShow is raised: a handler that loads again replaces the record,
        // and the time would land on the new load.
        StampEndDisplaying();
        Log.Error(_lines.DisplayFailedCallback + adUnitId);
        Log.Error(Format(_lines.DetailFormat, error));
        _isShowing = false;
        RaiseFailedToShow();
        _errorData = UnitRecords.Error(AdOpError.Display, error);
        RaiseErrorDataObtained(CurrentData(), _errorData);
    });

    private void OnSdkClicked(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        Log.Debug(_lines.ClickedCallback + adUnitId);
        RaiseClicked();
    });

    private void OnSdkHidden(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        // Stamped before Closed for the same reason: MultiFullScreenAd, for one, can start the
        // next load while the close is being relayed.
        StampEndDisplaying();
        Log.Debug(_lines.HiddenCallback + adUnitId);
        _isShowing = false;
        RaiseClosed(ClosedValue);
        AfterClosed();
    });

    private void OnSdkRevenuePaid(string adUnitId, MaxAdInfo info) => OnMainThread(adUnitId, () =>
    {
        Log.Debug(_lines.RevenuePaidCallback + adUnitId);
        // The paid amount goes to the revenue record of the current load and replaces what was
        // there; the Revenue property keeps the figure that came with the loaded ad.
        var revenue = _revenueData ??= new AdRevenueDTO();
        revenue.Revenue = info.Revenue;
        RaiseRevenueDataObtained(CurrentData(), revenue);
    });
}
