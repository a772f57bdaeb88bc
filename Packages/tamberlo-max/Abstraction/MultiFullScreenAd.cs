using System.Globalization;
using Engine;
using KorvessaGames.Orlisk.Managers;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.Utilities;

namespace KorvessaGames.TamberloModule.Services.Applovin.Abstraction;

/// <summary>The log lines of one multi class; none where the class logs nothing.</summary>
public sealed record MultiLines(
    RelayLines Relays,
    string AlreadyInitialized,
    string Initializing,
    string FirstAdTimeout,
    string ContinueAfterFirstAd,
    string EmptySelection,
    string SwitchedAtFormat,
    string CurrentSwitched,
    string ScoreFormat,
    string CurrentUnitFormat,
    string NoCurrentUnit,
    string UnitFormat,
    string? FirstLoadRequest = null,
    string? LoadBlocked = null,
    string? LoadRequestMade = null,
    string? ShowRequestMade = null,
    string? BlockLoad = null,
    string? UnblockLoad = null,
    string? LoadNowAfterUnblock = null);

/// <summary>
/// One unit per configured ad unit id, the fast unit first. At the start the first unit loads alone until it has
/// loaded, has failed or its time-out has passed; then every unit loads. Each show goes to the loaded unit with the
/// best revenue score; the unit that has been current for the whole forced-switch interval is scored down by the
/// seconds it has been current. Switch times are on the monotonic clock, so a changed device clock moves nothing.
/// </summary>
public abstract class MultiFullScreenAd<TUnit> : FullScreenAdRelay, IApplovinAd where TUnit : UnitFullScreenAd
{
    private readonly MultiLines _lines;
    private readonly LoadHold _hold = new();
    private readonly List<TUnit> _adList;
    private readonly Dictionary<string, double> _adSwitchDates = new(StringComparer.Ordinal);
    private readonly Action _firstAdTimeout;
    private bool _init;
    private string? _lastSwitchedAd;
    private TUnit? _firstAd;
    private TUnit? _selectedAd;

    private protected MultiFullScreenAd(IReadOnlyList<string> adUnitIds, Func<string, TUnit> unitFor, MultiLines lines) : base(lines.Relays)
    {
        _lines = lines;
        _adList = new List<TUnit>(adUnitIds.Count);
        foreach (var id in adUnitIds) _adList.Add(unitFor(id));
        _selectedAd = _adList.Count > 0 ? _adList[0] : null;
        _firstAdTimeout = FirstAdTimeout;
    }

    /// <summary>The units, in the order of their ids.</summary>
    public IReadOnlyList<TUnit> Units => _adList;

    /// <summary>The unit the next show goes to unless the selection changes it.</summary>
    public TUnit? SelectedAd => _selectedAd;

    public override bool Enabled => Any(static unit => unit.Enabled);
    public override bool IsLoaded => Any(static unit => unit.IsLoaded);
    public override bool IsLoading => Any(static unit => unit.IsLoading);
    public override bool IsShowing => Any(static unit => unit.IsShowing);
    public override AdDTO? Data => _selectedAd?.Data;
    public override AdRevenueDTO? RevenueData => _selectedAd?.RevenueData;
    public override AdErrorDTO? ErrorData => _selectedAd?.ErrorData;

    protected override AdDTO? ShownRecord => _selectedAd?.Data;

    /// <summary>The first-unit time-out in seconds; none when 0 or less.</summary>
    private protected abstract float FirstTimeout { get; }

    private protected abstract string FirstTimeoutContext { get; }

    /// <summary>The forced-switch interval in seconds; no switch is forced when 0 or less.</summary>
    private protected abstract float ForceSwitchInterval { get; }

    private protected abstract bool AutoLoadAfterClose { get; }

    private static ILog Log => ApplovinMediationService.Log;

    public override string ToString() => _selectedAd?.ToString() ?? "";

    public override void Initialize()
    {
        if (_init)
        {
            Log.Debug(_lines.AlreadyInitialized);
            return;
        }
        _init = true;
        Log.Debug(_lines.Initializing);
        foreach (var unit in _adList)
        {
            if (!unit.Initialized) unit.Initialize();
            RelayFrom(unit);
        }
        _firstAd = _selectedAd;
        if (_firstAd is null) return;
        // After the relays, so the first unit's outcome is passed on before the phase ends.
        _firstAd.Loaded += OnFirstAdLoaded;
        _firstAd.FailedToLoad += OnFirstAdFailedToLoad;
        if (_lines.FirstLoadRequest is { } line) Log.Debug(line + _firstAd.AdUnitId + " as first ad!");
        _firstAd.Load();
        var timeout = FirstTimeout;
        if (timeout <= 0) return;
        TimeoutManager.Instance.CreateContext(FirstTimeoutContext, timeout);
        TimeoutManager.Instance.StartListeningForTimeout(FirstTimeoutContext, _firstAdTimeout);
    }

    public override void Load() => LoadUnits(null);

    public override void Show(string? tag)
    {
        Select();
        if (_selectedAd is not { } selected) return;
        if (_lines.ShowRequestMade is { } line) Log.Debug(line + selected.AdUnitId);
        selected.Show(tag);
    }

    public void BlockLoad()
    {
        _hold.Block();
        if (_lines.BlockLoad is { } line) Log.Debug(line);
    }

    public void UnblockLoad()
    {
        var requested = _hold.Release();
        if (_lines.UnblockLoad is { } line) Log.Debug(line);
        if (!requested) return;
        if (_lines.LoadNowAfterUnblock is { } loadNow) Log.Debug(loadNow);
        Load();
    }

    protected override void BeforeClosedRelay()
    {
        if (AutoLoadAfterClose) Load();
    }

    private bool Any(Func<TUnit, bool> test)
    {
        foreach (var unit in _adList)
            if (test(unit)) return true;
        return false;
    }

    private void FirstAdTimeout()
    {
        Log.Debug(_lines.FirstAdTimeout);
        ContinueAfterFirstAd(null);
    }

    private void OnFirstAdLoaded() => ContinueAfterFirstAd(null);

    // The unit that has just failed is not asked again here: it comes back with the front's next retry.
    private void OnFirstAdFailedToLoad() => ContinueAfterFirstAd(_firstAd);

    private void ContinueAfterFirstAd(TUnit? failed)
    {
        Log.Debug(_lines.ContinueAfterFirstAd);
        if (_firstAd is not { } first) return;
        first.Loaded -= OnFirstAdLoaded;
        first.FailedToLoad -= OnFirstAdFailedToLoad;
        TimeoutManager.Instance.StopListeningForTimeout(FirstTimeoutContext, _firstAdTimeout);
        LoadUnits(failed);
    }

    private void LoadUnits(TUnit? skipped)
    {
        if (_hold.Defer())
        {
            if (_lines.LoadBlocked is { } line) Log.Debug(line);
            return;
        }
        foreach (var unit in _adList)
        {
            if (unit == skipped) continue;
            if (_lines.LoadRequestMade is { } line) Log.Debug(line + unit.AdUnitId);
            unit.Load();
        }
    }

    /// <summary>Picks the loaded unit with the best score; the earlier unit wins a tie. Without a loaded unit nothing changes.</summary>
    private void Select()
    {
        LogUnits();
        var now = Time.realtimeSinceStartupAsDouble;
        TUnit? winner = null;
        var best = double.NegativeInfinity;
        foreach (var unit in _adList)
        {
            if (!unit.IsLoaded) continue;
            var score = Score(unit, now);
            if (winner is not null && score <= best) continue;
            winner = unit;
            best = score;
        }
        if (winner is null)
        {
            Log.Debug(_lines.EmptySelection);
            return;
        }
        if (!string.Equals(winner.AdUnitId, _lastSwitchedAd, StringComparison.Ordinal))
        {
            _lastSwitchedAd = winner.AdUnitId;
            _adSwitchDates[winner.AdUnitId] = now;
            Log.Debug(Format(_lines.SwitchedAtFormat, winner.AdUnitId, DateTimeUtility.UtcNow.ToLocalTime()));
        }
        _selectedAd = winner;
        Log.Debug(_lines.CurrentSwitched + "\"" + winner.AdUnitId + "\"");
    }

    private double Score(TUnit unit, double now)
    {
        var revenue = unit.Revenue;
        var elapsed = _adSwitchDates.TryGetValue(unit.AdUnitId, out var since) ? now - since : 0d;
        var interval = ForceSwitchInterval;
        var score = interval > 0 && string.Equals(unit.AdUnitId, _lastSwitchedAd, StringComparison.Ordinal) && elapsed >= interval
            ? revenue - elapsed
            : revenue;
        Log.Debug(Format(_lines.ScoreFormat, unit.AdUnitId, revenue, TimeSpan.FromSeconds(elapsed), score));
        return score;
    }

    private void LogUnits()
    {
        Log.Debug(_selectedAd is { } selected ? Format(_lines.CurrentUnitFormat, selected.AdUnitId, selected.Revenue) : _lines.NoCurrentUnit);
        foreach (var unit in _adList) Log.Debug(Format(_lines.UnitFormat, unit.AdUnitId, unit.Revenue));
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
