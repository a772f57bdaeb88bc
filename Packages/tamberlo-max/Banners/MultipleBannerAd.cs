/*
 * Keeps several banner units side by side and decides by the revenue of their loaded ads which one
 * is on screen. Initialize relays the units' events and starts a coroutine that calls
 * SelectByRevenue after a first delay and then at each poll interval. Show and the state
 * properties go to _selectedBanner, while Load, Hide and Destroy walk the whole list. The times in
 * _lastShownDate drive both the forced switch and the choice of the replacement, so each unit in
 * _bannerList needs an entry there, which the constructor makes.
 */
using System.Collections;
using System.Globalization;
using Engine;
using KorvessaGames.Orlisk.Coroutines;
using KorvessaGames.TamberloModule.Services.Applovin.Abstraction;
using KorvessaGames.Utilities;

namespace KorvessaGames.TamberloModule.Services.Applovin;

/// <summary>
/// One unit banner per configured banner id, of which it shows one; every few seconds it switches to the loaded
/// unit that pays best, and forces a switch to the unit off screen the longest when the best one has been up long
/// enough. Times are read from the monotonic clock, so a changed device clock moves no switch.
/// </summary>
public sealed class MultipleBannerAd : PartialScreenAdEvents, IApplovinAd, IDisposable
{
    private const string Tag = "[MULTIBANNERAD] ";

    /// <summary>
    /// Distinct units in the configured order, which decides ties in both ways of choosing a unit.
    /// </summary>
    private readonly List<UnitBannerAd> _bannerList = [];
    /// <summary>
    /// Seconds on the clock of Now, keyed by BannerUnitId. An entry marks when the unit was last
    /// put up, not when it was hidden, and starts out as the time of construction or Initialize.
    /// </summary>
    private readonly Dictionary<string, double> _lastShownDate = new(StringComparer.Ordinal);
    /// <summary>
    /// Refilled by each SelectByRevenue and kept as a field so that a poll needs no new list; its
    /// content means nothing between polls.
    /// </summary>
    private readonly List<UnitBannerAd> _candidates = [];
    private readonly PartialScreenRelay _relay;
    /// <summary>
    /// The choice, not the screen state: a unit can be selected while nothing is showing.
    /// </summary>
    private UnitBannerAd? _selectedBanner;
    private string? _currentAdTag;

    public MultipleBannerAd(IEnumerable<string> adUnitIds, IEnumerable<UnitBannerAd> existingUnits)
    {
        _relay = new PartialScreenRelay(this);
        var now = Now;
        foreach (var id in adUnitIds)
        {
            var unit = UnitBannerAd.New(id);
            // UnitBannerAd.New gives one object per trimmed id, so this reference check drops a
            // repeated id.
            if (_bannerList.Contains(unit)) continue;
            _bannerList.Add(unit);
            _lastShownDate[unit.BannerUnitId] = now;
        }
        // A unit already on screen becomes the selection, so that the first switch hides it;
        // without one the first configured unit is taken.
        foreach (var unit in existingUnits)
        {
            if (!unit.IsShowing || !_bannerList.Contains(unit)) continue;
            _selectedBanner = unit;
            break;
        }
        _selectedBanner ??= _bannerList.Count > 0 ? _bannerList[0] : null;
    }

    /// <summary>The unit a show puts up; null only for an empty list.</summary>
    public UnitBannerAd? SelectedBanner => _selectedBanner;

    public IReadOnlyList<UnitBannerAd> Banners => _bannerList;

    public override bool IsDestroyed => _selectedBanner?.IsDestroyed ?? false;
    public override bool Enabled => _selectedBanner is not null && !string.IsNullOrEmpty(_selectedBanner.BannerUnitId);
    public override bool IsLoaded => _selectedBanner?.IsLoaded ?? false;
    public override bool IsLoading => _selectedBanner?.IsLoading ?? false;
    public override bool IsShowing => _selectedBanner?.IsShowing ?? false;
    public override AdDTO? Data => _selectedBanner?.Data;
    public override AdRevenueDTO? RevenueData => _selectedBanner?.RevenueData;
    public override AdErrorDTO? ErrorData => _selectedBanner?.ErrorData;

    private static ILog Log => ApplovinMediationService.Log;

    private static ApplovinMediationServiceConfig Config => ApplovinMediationService.Instance.ServiceConfig;

    private static double Now => Time.realtimeSinceStartupAsDouble;

    public override string ToString() => nameof(MultipleBannerAd);

    public override void Initialize()
    {
        Log.Debug(Tag + "Initialize");
        var now = Now;
        foreach (var unit in _bannerList)
        {
            unit.Initialize();
            // Starts the times anew, so the wait between construction and Initialize does not
            // count towards a forced switch.
            _lastShownDate[unit.BannerUnitId] = now;
            _relay.Attach(unit);
        }
        // Call Initialize once, since each call starts a selection routine of its own.
        SelectBannerRoutine().Start();
    }

    public override void Load()
    {
        foreach (var unit in _bannerList) unit.Load();
    }

    public override void Show(string? tag)
    {
        Log.Debug(_selectedBanner is null ? Tag + "No banner selected" : Tag + "Show selected banner: " + _selectedBanner.BannerUnitId);
        _currentAdTag = tag;
        if (_selectedBanner is null) return;
        _selectedBanner.Show(tag);
        // Showing restarts the unit's time, so a forced switch is a full interval away again.
        _lastShownDate[_selectedBanner.BannerUnitId] = Now;
    }

    public override void Hide()
    {
        // Checks all units and not just the selected one, so none stays on screen after a change
        // of selection.
        foreach (var unit in _bannerList)
            if (unit.IsShowing) unit.Hide();
    }

    public override void Destroy()
    {
        foreach (var unit in _bannerList) unit.Destroy();
    }

    public void Dispose()
    {
        foreach (var unit in _bannerList) unit.Dispose();
    }

    // Nothing holds the multi banner and its loads never wait; the pair is kept for the holdable-load contract.
    public void BlockLoad()
    {
    }

    public void UnblockLoad()
    {
    }

    /// <summary>Switches to the loaded unit that pays best, or forces a switch when the best one has been up long enough.</summary>
    public void SelectByRevenue()
    {
        _candidates.Clear();
        foreach (var unit in _bannerList)
            if (unit.IsLoaded) _candidates.Add(unit);
        // Stable: equal revenues keep the list's order, the fast unit first.
        SortByRevenue(_candidates);
        LogCandidates();
        if (_candidates.Count == 0)
        {
            Log.Debug(Tag + "Empty selection, skip");
            return;
        }
        var best = _candidates[0];
        // The best unit is already selected and stays until its interval is over. With the
        // defaults, a unit shown as the routine starts is polled after about 5, 15 and 25 seconds:
        // the first two are below 20 and skip, the third forces a switch.
        if (_selectedBanner is { } selected && string.Equals(best.BannerUnitId, selected.BannerUnitId, StringComparison.Ordinal))
        {
            var forceSwitch = Config.BannerForceSwitchInterval;
            if (string.IsNullOrWhiteSpace(best.BannerUnitId) || SecondsSinceShown(best) < forceSwitch)
            {
                Log.Debug(Tag + "Current banner selected, skipping...");
                return;
            }
            Log.Debug(Format("Banner {0} has been shown for over {1}, forcing switch and selecting the ad that hasn't been shown for the longest time...",
                best.BannerUnitId, forceSwitch));
            // With the selected unit put up 25 seconds ago and another loaded one 45 seconds ago,
            // the other is chosen. If the selected unit is the only loaded one it comes back
            // itself, and is then hidden, shown again and given a new time.
            best = LongestOffScreen();
            Log.Debug(Format("Banner {0} was last shown {1} seconds ago. Selecting...", best.BannerUnitId, SecondsSinceShown(best)));
        }
        var wasShowing = _selectedBanner?.IsShowing ?? false;
        var selectedId = _selectedBanner?.BannerUnitId;
        Log.Debug(Format("Banner \"{0}\" (was showing: {1}) will be switched with \"{2}\"", selectedId, wasShowing, best.BannerUnitId));
        // With nothing on screen only the selection changes: no time is renewed, and the next Show
        // puts up the new unit.
        if (wasShowing)
        {
            Log.Debug(Format("Hide \"{0}\" and show \"{1}\"", selectedId, best.BannerUnitId));
            _selectedBanner!.Hide();
            best.Show(_currentAdTag);
            _lastShownDate[best.BannerUnitId] = Now;
        }
        _selectedBanner = best;
        Log.Debug(Format("Current banner switched to \"{0}\"", best.BannerUnitId));
    }

    private IEnumerator SelectBannerRoutine()
    {
        var config = Config;
        Log.Debug(Format("Start select banner routine with initial delay of {0} and poll interval of {1}",
            config.BannerInitialPollDelay, config.BannerRevenuePollInterval));
        // Real-time waits run on when the game's time scale is zero, so a paused game does not
        // stop the polling.
        yield return new WaitForSecondsRealtime(Config.BannerInitialPollDelay);
        Log.Debug(Tag + "Initial select ad call");
        SelectByRevenue();
        while (true)
        {
            var interval = Config.BannerRevenuePollInterval;
            Log.Debug(Format("Waiting {0} seconds...", interval));
            yield return new WaitForSecondsRealtime(interval);
            Log.Debug(Tag + "POLL!");
            SelectByRevenue();
        }
    }

    private UnitBannerAd LongestOffScreen()
    {
        // Ties keep the list's order.
        UnitBannerAd? longest = null;
        foreach (var unit in _bannerList)
            if (unit.IsLoaded && (longest is null || _lastShownDate[unit.BannerUnitId] < _lastShownDate[longest.BannerUnitId])) longest = unit;
        // Not null here, because SelectByRevenue returns earlier when no unit is loaded.
        return longest!;
    }

    private double SecondsSinceShown(UnitBannerAd unit) => Now - _lastShownDate[unit.BannerUnitId];

    private void LogCandidates()
    {
        // Leaves out the sorting report's string formatting on each poll when debug logging is
        // off.
        if (!Log.IsDebugEnabled) return;
        Log.Debug(_selectedBanner is { } selected
            ? Format("Current banner ad unit is {0}, ecpm: {1}", selected.BannerUnitId, selected.Revenue)
            : Tag + "No current banner!");
        foreach (var unit in _candidates)
            Log.Debug(Format("Banner {0}, ecpm: {1}, seconds since switch: {2}", unit.BannerUnitId, unit.Revenue, SecondsSinceShown(unit)));
    }

    private static void SortByRevenue(List<UnitBannerAd> units)
    {
        // Insertion sort: stable, and the list holds one or two units.
        for (var i = 1; i < units.Count; i++)
        {
            var unit = units[i];
            var j = i - 1;
            // The strict comparison stops at an equal revenue and so keeps the order: 0.02, 0.05
            // (first), 0.05 (second) becomes 0.05 (first), 0.05 (second), 0.02.
            while (j >= 0 && units[j].Revenue < unit.Revenue)
            {
                units[j + 1] = units[j];
                j--;
            }
            units[j + 1] = unit;
        }
    }

    private static string Format(string format, params object?[] args) => Tag + string.Format(CultureInfo.InvariantCulture, format, args);
}
