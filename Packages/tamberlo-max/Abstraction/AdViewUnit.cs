using KorvessaGames.Orlisk.Utilities;
using Platform.MaxSdk;

namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>
/// What the banner and MREC units share: the state of their SDK view, the hold of their loads, the records of the
/// current load, and the handling of the SDK's loaded, load-failed and revenue callbacks on the main thread.
/// </summary>
public abstract class AdViewUnit : PartialScreenAdEvents, IApplovinAd
{
    private readonly LoadHold _hold = new();
    private readonly UnitRecords _records;
    private MainThreadDispatcher? _dispatcher;
    private bool _isLoaded;
    private bool _isLoading;
    private bool _isShowing;
    private bool _isDestroyed = true;

    private protected AdViewUnit(string label) => _records = new UnitRecords(label);

    /// <summary>Custom data sent to the SDK when the view is created.</summary>
    public Dictionary<string, string> ExtraParameters { get; } = UnitRecords.ExtraParameters();

    public override bool IsDestroyed => _isDestroyed;
    public override bool IsLoaded => _isLoaded;
    public override bool IsLoading => _isLoading;
    public override bool IsShowing => _isShowing;
    public override AdDTO? Data => _records.Data;
    public override AdRevenueDTO? RevenueData => _records.RevenueData;
    public override AdErrorDTO? ErrorData => _records.ErrorData;

    /// <summary>The ad unit id the records are made for.</summary>
    private protected abstract string UnitId { get; }

    public void BlockLoad() => _hold.Block();

    public void UnblockLoad()
    {
        if (_hold.Release()) Load();
    }

    /// <summary>Whether the load asked for now must wait (it is noted and runs at the release) or is pointless.</summary>
    private protected bool LoadWaitsOrIsDone() => _hold.Defer() || _isLoaded || _isLoading;

    /// <summary>Taken on the main thread, where the SDK's callbacks are sent on.</summary>
    private protected void CaptureMainThread() => _dispatcher = MainThreadDispatcher.Instance;

    private protected void OnMainThread(Action handling) => _dispatcher!.Enqueue(handling);

    private protected void MarkLoadStarted()
    {
        _records.StartLoad(UnitId);
        _isShowing = false;
        _isLoaded = false;
        _isLoading = true;
        _isDestroyed = false;
        RaiseLoadedStatusChanged();
    }

    private protected void MarkShown()
    {
        _isShowing = true;
        RaiseShown(_records.Data);
    }

    private protected void MarkHidden()
    {
        _isShowing = false;
        RaiseHidden();
    }

    private protected void MarkDestroyed()
    {
        _isShowing = false;
        _isLoaded = false;
        _isLoading = false;
        _isDestroyed = true;
        RaiseDestroyed();
    }

    /// <summary>A loaded ad, first or refreshed by the SDK: the next refresh's loading time counts from here.</summary>
    private protected void HandleLoaded(MaxAdInfo info)
    {
        _isLoaded = true;
        _isLoading = false;
        RaiseLoaded();
        RaiseLoadedStatusChanged();
        var data = _records.Loaded(UnitId, info, withNetworkPlacement: true);
        RaiseAdDataObtained(data);
        data.StartLoadingTime = DateTimeUtility.UtcNow;
    }

    private protected void HandleLoadFailed(MaxErrorInfo error)
    {
        _isLoaded = false;
        _isLoading = false;
        RaiseFailedToLoad();
        var record = _records.LoadFailed(UnitId, error);
        RaiseErrorDataObtained(_records.Current(UnitId), record);
    }

    private protected void HandleRevenuePaid(MaxAdInfo info, bool newRecord)
    {
        var revenue = _records.Paid(info.Revenue, newRecord);
        RaiseRevenueDataObtained(_records.Current(UnitId), revenue);
    }
}
