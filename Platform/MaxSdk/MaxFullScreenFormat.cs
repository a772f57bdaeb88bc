using System.Globalization;

namespace Platform.MaxSdk;

/// <summary>
/// One full-screen ad format of the SDK (interstitial, rewarded): loads and shows per ad unit id, and one list of
/// callbacks shared by every unit of the format, each callback carrying the ad unit id it concerns. A load answers
/// after the unit's scripted time with an ad, no fill or a failure; a show answers in a later frame with the ad's
/// screen or a display failure. Whatever is asked, the answer comes only through the callbacks.
/// </summary>
public class MaxFullScreenFormat
{
    private readonly Dictionary<string, UnitState> _units = new(StringComparer.Ordinal);
    private int _creatives;

    internal MaxFullScreenFormat(string formatText) => FormatText = formatText;

    /// <summary>The format text the SDK puts in its ad information.</summary>
    public string FormatText { get; }

    /// <summary>The title of the format's screen.</summary>
    internal string ScreenTitle { get; init; } = "Interstitial";

    public event Action<string, MaxAdInfo>? Loaded;
    public event Action<string, MaxErrorInfo>? LoadFailed;
    public event Action<string, MaxAdInfo>? Displayed;
    public event Action<string, MaxErrorInfo, MaxAdInfo>? DisplayFailed;
    public event Action<string, MaxAdInfo>? Clicked;
    public event Action<string, MaxAdInfo>? Hidden;
    public event Action<string, MaxAdInfo>? RevenuePaid;

    public void Load(string adUnitId)
    {
        var unit = UnitOf(adUnitId);
        if (unit.IsLoading || unit.Ad is not null) return;
        if (!MaxSdk.IsInitialized)
        {
            var error = new MaxErrorInfo(TestAdNetwork.NotInitializedErrorCode, "SDK not initialized");
            MaxCallbacks.Raise(() => LoadFailed?.Invoke(adUnitId, error));
            return;
        }
        var script = TestAdNetwork.ScriptOf(adUnitId);
        if (script.Fill == TestAdFill.NoAnswer)
        {
            unit.IsLoading = true;
            return;
        }
        unit.IsLoading = true;
        MaxSdkHost.Instance.After(script.LoadSeconds, () => FinishLoad(adUnitId, unit, script));
    }

    public bool IsReady(string adUnitId) => _units.TryGetValue(adUnitId, out var unit) && unit.Ad is not null && !unit.IsShowing;

    /// <summary>Shows the unit's ad with the placement; a show asked for while one is on its way is the same show.</summary>
    public void Show(string adUnitId, string? placement, string? customData)
    {
        var unit = UnitOf(adUnitId);
        if (unit.ShowPending) return;
        unit.ShowPending = true;
        MaxSdkHost.Instance.After(0f, () => Display(adUnitId, unit, placement ?? ""));
    }

    /// <summary>Each unit's state, for the mediation debugger.</summary>
    internal IEnumerable<(string adUnitId, string state)> UnitStates()
    {
        foreach (var (id, unit) in _units)
            yield return (id, unit.IsShowing ? "showing" : unit.Ad is not null ? "ready" : unit.IsLoading ? "loading" : "idle");
    }

    private protected virtual void OnDisplayed(string adUnitId, MaxAdInfo ad, MaxAdScreen screen)
    {
    }

    internal void OnScreenClicked(string adUnitId, MaxAdInfo ad) => MaxCallbacks.Raise(() => Clicked?.Invoke(adUnitId, ad));

    internal void OnScreenClosed(string adUnitId, MaxAdInfo ad)
    {
        UnitOf(adUnitId).IsShowing = false;
        MaxCallbacks.Raise(() => Hidden?.Invoke(adUnitId, ad));
    }

    internal virtual void OnCountdownFinished(string adUnitId, MaxAdInfo ad)
    {
    }

    private void FinishLoad(string adUnitId, UnitState unit, TestAdScript script)
    {
        unit.IsLoading = false;
        switch (script.Fill)
        {
            case TestAdFill.Fill:
                _creatives++;
                var ad = new MaxAdInfo(adUnitId, FormatText, TestAdNetwork.NetworkName, "test-placement-" + adUnitId, "",
                    "test-creative-" + _creatives.ToString(CultureInfo.InvariantCulture), script.Revenue, (long)(script.LoadSeconds * 1000));
                unit.Ad = ad;
                MaxCallbacks.Raise(() => Loaded?.Invoke(adUnitId, ad));
                break;
            case TestAdFill.NoFill:
                var noFill = new MaxErrorInfo(TestAdNetwork.NoFillErrorCode, "No fill");
                MaxCallbacks.Raise(() => LoadFailed?.Invoke(adUnitId, noFill));
                break;
            default:
                var failure = new MaxErrorInfo(TestAdNetwork.LoadFailedErrorCode, "Ad load failed");
                MaxCallbacks.Raise(() => LoadFailed?.Invoke(adUnitId, failure));
                break;
        }
    }

    private void Display(string adUnitId, UnitState unit, string placement)
    {
        unit.ShowPending = false;
        if (unit.Ad is not { } loaded || unit.IsShowing || TestAdNetwork.ScriptOf(adUnitId).FailToShow)
        {
            var error = new MaxErrorInfo(TestAdNetwork.ShowFailedErrorCode, unit.Ad is null ? "No ad ready" : "Display failed");
            var info = unit.Ad ?? new MaxAdInfo(adUnitId, FormatText, "", "", placement, "", 0, 0);
            MaxCallbacks.Raise(() => DisplayFailed?.Invoke(adUnitId, error, info));
            return;
        }
        var ad = loaded with { Placement = placement };
        unit.Ad = null;
        unit.IsShowing = true;
        var screen = MaxAdScreen.Open(this, ad);
        MaxCallbacks.Raise(() => Displayed?.Invoke(adUnitId, ad));
        MaxCallbacks.Raise(() => RevenuePaid?.Invoke(adUnitId, ad));
        OnDisplayed(adUnitId, ad, screen);
    }

    private UnitState UnitOf(string adUnitId)
    {
        if (!_units.TryGetValue(adUnitId, out var unit))
        {
            unit = new UnitState();
            _units.Add(adUnitId, unit);
        }
        return unit;
    }

    private sealed class UnitState
    {
        public bool IsLoading;
        public bool IsShowing;
        public bool ShowPending;
        public MaxAdInfo? Ad;
    }
}

/// <summary>The rewarded format: its screen counts down, and the reward callback comes when the countdown runs out.</summary>
public sealed class MaxRewardedFormat : MaxFullScreenFormat
{
    public static readonly MaxReward Reward = new("coins", 1);

    internal MaxRewardedFormat() : base("REWARDED")
    {
    }

    public event Action<string, MaxReward, MaxAdInfo>? ReceivedReward;

    internal override void OnCountdownFinished(string adUnitId, MaxAdInfo ad) =>
        MaxCallbacks.Raise(() => ReceivedReward?.Invoke(adUnitId, Reward, ad));

    private protected override void OnDisplayed(string adUnitId, MaxAdInfo ad, MaxAdScreen screen)
    {
        switch (TestAdNetwork.ScriptOf(adUnitId).RewardedAnswer)
        {
            case TestRewardedAnswer.Watched:
                screen.FinishCountdown();
                screen.Close();
                break;
            case TestRewardedAnswer.ClosedEarly:
                screen.Close();
                break;
            case TestRewardedAnswer.RewardAfterClose:
                screen.Close();
                screen.FinishCountdown();
                break;
        }
    }
}
