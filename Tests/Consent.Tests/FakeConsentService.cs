/*
 * Plays a consent platform whose data are settable properties and whose events fire only through
 * its own methods. Initialize reports StartResult at once, and Report stores the state and runs
 * the callbacks that WhenReady queued. Tests then read Started and BasicFormsShown to see what the
 * module asked of it.
 */
using KorvessaGames.DataUsageConsent;
using KorvessaGames.Orlisk;

namespace Consent.Tests;

/// <summary>A consent platform the test drives by hand: it reports what the test sets, when the test says.</summary>
internal sealed class FakeConsentService : IDataUsageConsentService
{
    private readonly List<Action<InitializationResult>> _waiters = [];
    private InitializationResult _state = InitializationResult.NotInitialized;

    /// <summary>
    /// Null makes Initialize report nothing, so the start hangs until the test calls Report.
    /// </summary>
    public InitializationResult? StartResult { get; set; } = InitializationResult.Initialized;
    public bool Started { get; private set; }
    public int BasicFormsShown { get; private set; }
    public bool Ready => _state == InitializationResult.Initialized;
    public bool IsConsentRequiredInThisLocation { get; set; }
    public bool ShouldCollectConsent { get; set; }
    public event Action? BasicConsentFormClosed;
    public event Action? AdvancedConsentFormClosed;
    public event Action? ConsentUpdated;
    public Area? CurrentArea { get; set; }
    public Dictionary<string, bool>? ConsentMap { get; set; }
    public string? TCString { get; set; }
    public string? ACString { get; set; }
    public string? CountryCode { get; set; } = "DE";
    public string? RegionCode { get; set; } = "BE";

    public void Initialize()
    {
        Started = true;
        if (StartResult is { } result) Report(result);
    }

    public void Report(InitializationResult result)
    {
        // Set before the callbacks run, so one that reads Ready sees the new state. The loop walks
        // a copy because a callback may call WhenReady, which can add to the list.
        _state = result;
        foreach (var waiter in _waiters.ToArray()) waiter(result);
        _waiters.Clear();
    }

    /// <summary>
    /// Calls back at once when the result is already final, otherwise queues; a null callback is
    /// ignored.
    /// </summary>
    public void WhenReady(Action<InitializationResult>? callback)
    {
        if (callback is null) return;
        if (_state is InitializationResult.Initialized or InitializationResult.FailedToInitialize) callback(_state);
        else _waiters.Add(callback);
    }

    public void ShowBasicConsentForm() => BasicFormsShown++;

    public void CloseBasicForm() => BasicConsentFormClosed?.Invoke();

    /// <summary>
    /// Unlike the basic form, this one counts as closed within the same call.
    /// </summary>
    public void ShowAdvancedConsentForm() => AdvancedConsentFormClosed?.Invoke();

    public void Update(Dictionary<string, bool>? map, string? tc, string? ac)
    {
        (ConsentMap, TCString, ACString) = (map, tc, ac);
        // Raised after all three values are set, so a handler never sees a mix of old and new.
        ConsentUpdated?.Invoke();
    }

    public void LogTCFData()
    {
    }

    public void LogACData()
    {
    }
}
