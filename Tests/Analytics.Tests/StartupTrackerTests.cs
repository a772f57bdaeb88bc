/*
 * Checks the events Drumwyn sends about package starts, custom processes and the whole start-up.
 * Drumwyn measures on its own and hands its events to the Firebase provider only once that is
 * ready, so the order of Drumwyn's start, StartAnalytics and the stop calls decides what each test
 * proves. Parameters are read as raw JSON, because whether a value is a number, a text or absent
 * is part of what is checked.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using KorvessaGames.DrumwynModule;
using KorvessaGames.GravickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.VantrellModule;

namespace Analytics.Tests;

public sealed class StartupTrackerTests : AnalyticsWorld
{
    /// <summary>
    /// Returns the parameters as JSON elements instead of strings, so that tests can check value
    /// kinds and missing keys.
    /// </summary>
    private JsonElement[] TrackerEvents(string name) =>
        GameTestSupport.TestAnalytics.Calls(DataFolder, "firebase", "LogEvent")
            .Where(c => c.GetProperty("name").GetString() == name).Select(static c => c.GetProperty("parameters")).ToArray();

    /// <summary>
    /// Registers an empty scene under the name, loads it and runs one frame so that the change can
    /// take effect.
    /// </summary>
    private void LoadScene(string name)
    {
        SceneManager.Register(name, static _ => { });
        SceneManager.LoadScene(name);
        RunFrames(1);
    }

    [Fact]
    public void WithABridgeThatNeverStartsNothingIsEverHandedToTheProvider()
    {
        RegisterProviders();
        FirebaseAnalyticsService.Instance.Initialize();
        Drumwyn.Instance.Initialize();
        Drumwyn.StartTrackingCustomProcess("LoadingScene");
        Drumwyn.StopTrackingCustomProcess("LoadingScene", "success", null, -1);
        Drumwyn.StopTrackingStartup();
        // Runs well past the provider's time-out. The held count stays 0 because Drumwyn keeps its
        // events to itself until Firebase is ready, so they take no room in the provider's queue.
        RunFor(15f);

        Assert.Equal(0, FirebaseAnalyticsService.Instance.HeldCount);
        Assert.Empty(FirebaseEvents());
    }

    [Fact]
    public void APackageThatRecoveredBeforeTheBridgeReportsNoFailureAndOnlyUserResponsePackagesCarryTheirDuration()
    {
        RegisterProviders();
        Drumwyn.Instance.Initialize();
        // Sets the state by hand to play a failure followed by a recovery, all before Firebase can
        // receive anything.
        Gravick.Instance.State.Value = InitializationResult.Initializing;
        Gravick.Instance.State.Value = InitializationResult.FailedToInitialize;
        Gravick.Instance.State.Value = InitializationResult.Initialized;
        StartAnalytics();

        var packages = TrackerEvents(Drumwyn.PackageEvent);
        var gravick = packages.Where(static p => p.GetProperty("PackageName").GetString() == "Gravick").ToArray();
        // Both outcomes are sent, in the order they happened, and neither carries a failure
        // reason, not even the failed one.
        Assert.Equal(["FailedToInitialize", "Initialized"], gravick.Select(static p => p.GetProperty("PackageInitResult").GetString()));
        Assert.All(gravick, static p => Assert.False(p.TryGetProperty("PackageInitFailureReason", out _)));
        Assert.All(gravick, static p => Assert.Equal(JsonValueKind.Number, p.GetProperty("UserResponseDuration").ValueKind));
        var withResponse = packages.Where(static p => p.TryGetProperty("UserResponseDuration", out _))
            .Select(static p => p.GetProperty("PackageName").GetString()).Distinct();
        // The user's response time is reported for these two packages and for no other; the
        // initialisation time is on every package event.
        Assert.Equal(["DataUsageConsentManager", "Gravick"], withResponse.Order());
        Assert.All(packages, static p => Assert.Equal(JsonValueKind.Number, p.GetProperty("PackageInitDuration").ValueKind));
    }

    [Fact]
    public void ProcessDurationsAreInvariantTextAndTheUserResponseIsSentFromZero()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            RegisterProviders();
            StartAnalytics();
            Drumwyn.Instance.Initialize();
            Drumwyn.StartTrackingCustomProcess("PlayerDataManager");
            // Lets measurable time pass, so that the duration is not zero.
            Thread.Sleep(20);
            // A response time of 0 is a real value and is sent, while -1 means there was none and
            // leaves the key out. The blank failure reason is left out too.
            Drumwyn.StopTrackingCustomProcess("PlayerDataManager", "success", "", 0);
            // A second stop without a new start still sends an event, so stopping does not forget
            // when the process began.
            Drumwyn.StopTrackingCustomProcess("PlayerDataManager", "FailedToInitialize", "Timeout", -1);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        var processes = TrackerEvents(Drumwyn.ProcessEvent);
        Assert.Equal(2, processes.Length);
        var duration = processes[0].GetProperty("ProcessInitDuration");
        Assert.Equal(JsonValueKind.String, duration.ValueKind);
        // The pattern asks for a dot between the digits; German formatting would put a comma
        // there. Process durations are text, unlike the package durations, which are numbers.
        Assert.Matches(@"^\d+\.\d+$", duration.GetString()!);
        Assert.Equal(0, processes[0].GetProperty("UserResponseDuration").GetDouble());
        Assert.False(processes[0].TryGetProperty("ProcessInitFailureReason", out _));
        Assert.False(processes[1].TryGetProperty("UserResponseDuration", out _));
        Assert.Equal("Timeout", processes[1].GetProperty("ProcessInitFailureReason").GetString());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheFirstSceneChangeEndsTheMeasurementUnlessTrackingIsCustom(bool custom, int expected)
    {
        // Registered before Drumwyn starts, so that its configuration lookup finds this one.
        Resources.Register("Config/" + nameof(DrumwynConfig), () => new DrumwynConfig { CustomStartupTracking = custom });
        RegisterProviders();
        StartAnalytics();
        Drumwyn.Instance.Initialize();
        LoadScene("First");
        // The second load shows that the measurement ends only once: with automatic tracking there
        // is one event after two scene changes, with custom tracking none.
        LoadScene("Second");

        var startups = TrackerEvents(Drumwyn.StartupEvent);
        Assert.Equal(expected, startups.Length);
        Assert.All(startups, static s => Assert.Equal(JsonValueKind.Number, s.GetProperty("StartupDuration").ValueKind));
    }

    [Fact]
    public void RepeatedProcessNamesAreNumberedAndOnlyAnIncrementCountsUp()
    {
        // Each name has its own count, starting at 1. Asking without an increment repeats the
        // current number, and an increment on a name not seen before still gives 1, not 2.
        Assert.Equal("Level_Count_1", AnalyticsManager.GetDrumwynProcessNameWithCount("Level", false));
        Assert.Equal("Level_Count_1", AnalyticsManager.GetDrumwynProcessNameWithCount("Level", false));
        Assert.Equal("Level_Count_2", AnalyticsManager.GetDrumwynProcessNameWithCount("Level", true));
        Assert.Equal("Other_Count_1", AnalyticsManager.GetDrumwynProcessNameWithCount("Other", true));
    }
}
