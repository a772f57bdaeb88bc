/*
 * Adapts one TestAdUnit to the IAdFullScreen contract. Load puts fresh data, revenue and error
 * records in place and starts the unit; the unit's callbacks then fill those records and raise the
 * public events. Show stamps the start time and clears the reward flag, a reward callback sets it,
 * and the hide callback passes it to Closed. The load and revenue handlers use the records without
 * a null check, so they depend on Load having run first.
 */
using System.Globalization;
using KorvessaGames.Orlisk.Utilities;
using Platform.AdMediation;

namespace KorvessaGames.TamberloModule;

/// <summary>
/// A full-screen format object over one unit of the test network: it keeps the ad's records and turns
/// the unit's callbacks into the module's events. A rewarded close reports whether the reward came first.
/// </summary>
public sealed class TestFullScreenAd : IAdFullScreen
{
    private readonly TestAdUnit _unit;
    private readonly string _formatText;
    /// <summary>
    /// Set by a reward during the current show, handed over by Closed, and cleared both before a
    /// show and after a close.
    /// </summary>
    private bool _rewardEarned;

    /// <summary>
    /// The handlers are never removed, so the unit keeps this object reachable for as long as the
    /// unit itself lives.
    /// </summary>
    public TestFullScreenAd(TestAdUnit unit, string formatText)
    {
        _unit = unit;
        _formatText = formatText;
        unit.Loaded += OnUnitLoaded;
        unit.LoadFailed += OnUnitLoadFailed;
        unit.Displayed += OnUnitDisplayed;
        unit.DisplayFailed += OnUnitDisplayFailed;
        unit.Hidden += OnUnitHidden;
        unit.RewardReceived += OnUnitRewardReceived;
        unit.RevenuePaid += OnUnitRevenuePaid;
    }

    public event Action? FailedToLoad;
    public event Action? Loaded;
    public event Action? LoadedStatusChanged;
    public event Action<AdDTO>? Shown;
#pragma warning disable CS0067 // the test network's cards take no clicks through to an advertiser
    public event Action? Clicked;
#pragma warning restore CS0067
    public event Action<AdDTO>? AdDataObtained;
    public event Action<AdDTO, AdRevenueDTO>? RevenueDataObtained;
    public event Action<AdDTO, AdErrorDTO>? ErrorDataObtained;
    public event Action? FailedToShow;
    public event Action<bool>? Closed;

    public bool Enabled => true;
    public bool IsLoaded => _unit.IsLoaded;
    public bool IsLoading => _unit.IsLoading;
    public bool IsShowing => _unit.IsShowing;
    /// <summary>
    /// Null until the first Load, then replaced by each Load that passes its guard; a listener that
    /// kept an earlier record still holds that ad's values.
    /// </summary>
    public AdDTO? Data { get; private set; }
    public AdRevenueDTO? RevenueData { get; private set; }
    public AdErrorDTO? ErrorData { get; private set; }

    public void Initialize()
    {
    }

    public void Load()
    {
        // A second request would swap the records of an ad that is still loading or waiting to be
        // shown.
        if (IsLoading || IsLoaded) return;
        Data = new AdDTO { Id = _unit.UnitId, Format = _formatText, MediationSource = TestMediationService.MediationName };
        RevenueData = new AdRevenueDTO();
        ErrorData = new AdErrorDTO();
        // Called after the records exist, because the load callbacks write into them.
        _unit.Load();
        LoadedStatusChanged?.Invoke();
    }

    public void Show(string? tag)
    {
        // Without an earlier Load there is no record to stamp, but the request still goes to the
        // unit.
        if (Data is { } data) data.StartDisplayingTime = DateTimeUtility.UtcNow;
        _rewardEarned = false;
        _unit.Show(tag);
    }

    private void OnUnitLoaded()
    {
        var data = Data!;
        data.EndLoadingTime = DateTimeUtility.UtcNow;
        data.Source = TestAdNetwork.NetworkName;
        data.CreativeId = _unit.CreativeId;
        data.SetEcpm(TestAdNetwork.Revenue);
        // The record is complete before any listener runs: status first, then Loaded, then the
        // data itself.
        LoadedStatusChanged?.Invoke();
        Loaded?.Invoke();
        AdDataObtained?.Invoke(data);
    }

    private void OnUnitLoadFailed(int code)
    {
        Data!.EndLoadingTime = DateTimeUtility.UtcNow;
        LoadedStatusChanged?.Invoke();
        // ErrorData does not hold this failure's code yet; listeners that need the code wait for
        // ErrorDataObtained.
        FailedToLoad?.Invoke();
        ReportError(AdOpError.Load, code);
    }

    private void OnUnitDisplayed() => Shown?.Invoke(Data!);

    private void OnUnitDisplayFailed(int code)
    {
        FailedToShow?.Invoke();
        ReportError(AdOpError.Display, code);
    }

    private void OnUnitRevenuePaid(double revenue)
    {
        var record = RevenueData!;
        record.Revenue = revenue;
        RevenueDataObtained?.Invoke(Data!, record);
    }

    private void OnUnitRewardReceived()
    {
        // Closed reports the flag once, so a reward counts only while the unit is still showing.
        if (!IsShowing)
        {
            TestMediationService.Log.Warn("Reward arrived after the rewarded video closed; nothing is paid.");
            return;
        }
        _rewardEarned = true;
    }

    private void OnUnitHidden()
    {
        if (Data is { } data) data.EndDisplayingTime = DateTimeUtility.UtcNow;
        LoadedStatusChanged?.Invoke();
        // Listeners receive the flag before it is cleared on the next line.
        Closed?.Invoke(_rewardEarned);
        _rewardEarned = false;
    }

    private void ReportError(AdOpError opType, int code)
    {
        // A display failure before any Load finds no error record, so one is created here. Code 3
        // becomes the text "3" in every culture.
        var error = ErrorData ??= new AdErrorDTO();
        error.OpType = opType;
        error.Reason = code.ToString(CultureInfo.InvariantCulture);
        ErrorDataObtained?.Invoke(Data!, error);
    }
}
