/*
 * Drives AnalyticsManager and the Drumwyn start-up tracker, then checks what reached the Firebase
 * and Adjust call logs. A test registers the providers first and starts analytics second, because
 * the start works on the providers already registered. It then sends events and reads them back
 * through FirebaseEvents and AdjustTokens, in the order in which they went out. Parameters come
 * back as text, so numbers and booleans are compared as strings.
 */
using Game;
using KorvessaGames.DrumwynModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.VantrellModule;

namespace Analytics.Tests;

public sealed class GameAnalyticsTests : AnalyticsWorld
{
    /// <summary>
    /// The segment is read once, when the class is first used; the other values describe the state
    /// a test begins in: city 0, story mode, level 1.
    /// </summary>
    private static readonly Dictionary<string, string> CommonParameters = new()
    {
        ["city_index"] = "0", ["level_mode"] = "StoryMode", ["level_index"] = "1", ["player_segment"] = PlayerData.Segmentation.ToString(),
    };

    [Fact]
    public void AWonAndALostStoryLevelSendOneStartAndOneEndEach()
    {
        RegisterProviders();
        StartAnalytics();

        AnalyticsManager.SendStartEvent();
        AnalyticsManager.SendCompleteEvent(GameOverType.Win);
        AnalyticsManager.SendStartEvent();
        AnalyticsManager.SendCompleteEvent(GameOverType.PlayerDied);

        var events = FirebaseEvents();
        Assert.Equal(["level_start", "level_end", "level_start", "level_end"], events.Select(static e => e.name));
        // Whole-map equality: a start event carries the common keys and level_name, and an added
        // key would fail here.
        Assert.Equal(new Dictionary<string, string>(CommonParameters) { ["level_name"] = "city0_storymode_level1" }, events[0].parameters);
        var won = events[1].parameters;
        Assert.Equal("True", won["success"]);
        Assert.Equal("Win", won["level_end_reason"]);
        // The win follows its start at once, so zero whole seconds have passed. A loss carries no
        // completion time.
        Assert.Equal("0", won["level_completion_time"]);
        var lost = events[3].parameters;
        Assert.Equal("False", lost["success"]);
        Assert.Equal("PlayerDied", lost["level_end_reason"]);
        Assert.False(lost.ContainsKey("level_completion_time"));
        // The expected tokens come from the same GetToken lookup as the sent ones, so this pins
        // which names are sent and in what order, not the token values.
        Assert.Equal(
            new[] { "city0_storymode_level1_start", "city0_storymode_level1_complete", "city0_storymode_level1_start", "city0_storymode_level1_fail" }
                .Select(static n => VantrellUtility.GetToken<IAdjustAnalyticsService>(n)!),
            AdjustTokens());
    }

    /// <summary>
    /// 125.7 seconds must be cut to 125, not rounded to 126; the remaining 0.3 seconds is the room
    /// the test has to run in. With no stored start the time is 0.
    /// </summary>
    [Theory]
    [InlineData(125.7, "125")]
    [InlineData(null, "0")]
    public void AWinsCompletionTimeIsTheWholeSecondsSinceTheStoredStart(double? secondsAgo, string expected)
    {
        RegisterProviders();
        StartAnalytics();
        // Overwrites the stored start with an earlier UTC moment, in DateTime's binary form
        // written as culture-free digits.
        if (secondsAgo is { } ago)
            Engine.PlayerPrefs.SetString(AnalyticsManager.LevelStartDateKey,
                DateTime.UtcNow.AddSeconds(-ago).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        AnalyticsManager.SendCompleteEvent(GameOverType.Win);

        Assert.Equal(expected, FirebaseEvents().Single().parameters["level_completion_time"]);
    }

    [Fact]
    public void UIEventsCarryTheirActionTheCommonKeysAndTheAskedSnapshots()
    {
        RegisterProviders();
        StartAnalytics();
        AnalyticsManager.SendFirebaseUIEvent("button_click", "lose_quit");
        AnalyticsManager.SendFirebaseUIEventWithSnapshot("popup_opened", "levelstart");
        AnalyticsManager.SendFirebaseBoosterEventWithSnapshot("button_click", "boostermenu_slowmotion", new Dictionary<string, object> { ["booster_type"] = "slow_motion" });

        // Both sides are sorted before comparing, so key order is free but a missing or extra key
        // fails. The booster event has to carry the money snapshot, the booster counts and the
        // caller's own key together.
        string[] common = ["action_type", "action_name", .. CommonParameters.Keys];
        string[] money = ["money", "gold", "energy"];
        string[] boosters = ["slowMo", "silentBullet", "doubleDamageBullet", "explosiveBullet"];
        var events = FirebaseEvents();
        Assert.All(events, static e => Assert.Equal("ui_action", e.name));
        Assert.Equal(common.Order(), events[0].parameters.Keys.Order());
        Assert.Equal(common.Concat(money).Order(), events[1].parameters.Keys.Order());
        Assert.Equal(common.Concat(money).Concat(boosters).Append("booster_type").Order(), events[2].parameters.Keys.Order());
        Assert.Equal("lose_quit", events[0].parameters["action_name"]);
    }

    [Fact]
    public void ARestartSendsItsEventWithTheLevelName()
    {
        RegisterProviders();
        StartAnalytics();
        AnalyticsManager.SendRestartEvent();
        var restart = FirebaseEvents().Single();
        Assert.Equal("level_restart", restart.name);
        Assert.Equal("city0_storymode_level1", restart.parameters["level_name"]);
        Assert.Equal([VantrellUtility.GetToken<IAdjustAnalyticsService>("city0_storymode_level1_restart")!], AdjustTokens());
    }

    [Fact]
    public void ACallersMapThatAlreadyHoldsACommonKeySendsNothing()
    {
        RegisterProviders();
        StartAnalytics();
        // city_index is already a common key, so merging the maps throws before anything is handed
        // to a provider; the caller's 3 neither replaces the common value nor is dropped quietly.
        Assert.Throws<ArgumentException>(() => AnalyticsManager.SendFirebaseCustomEvent("energy_spend", new Dictionary<string, object> { ["city_index"] = 3 }));
        Assert.Empty(FirebaseEvents());
    }

    [Fact]
    public void StartUpEventsWaitForTheProviderAndGoOutOncePerPackage()
    {
        RegisterProviders();
        // Drumwyn starts and measures before any provider is up, so these events have to be kept
        // until StartAnalytics makes Firebase ready.
        Drumwyn.Instance.Initialize();
        Drumwyn.StartTrackingCustomProcess("LoadingScene");
        Drumwyn.StopTrackingCustomProcess("LoadingScene", "Initialized", null, -1);
        // Stopping a process that was never started only logs a line; the Single call on process
        // events below proves that no event comes of it.
        Drumwyn.StopTrackingCustomProcess("Unknown", "Initialized", null, -1);
        StartAnalytics();
        Drumwyn.StopTrackingStartup();

        var events = FirebaseEvents();
        var packages = events.Where(static e => e.name == Drumwyn.PackageEvent).Select(static e => e.parameters["PackageName"]).ToArray();
        // Equal to its own distinct list means that no package name occurs twice.
        Assert.Equal(packages.Distinct(), packages);
        Assert.Contains("Vantrell", packages);
        Assert.Contains("DataUsageConsentManager", packages);
        var process = events.Single(static e => e.name == Drumwyn.ProcessEvent).parameters;
        Assert.Equal("LoadingScene", process["ProcessName"]);
        Assert.False(process.ContainsKey("UserResponseDuration"));
        Assert.Single(events, static e => e.name == Drumwyn.StartupEvent);
        Assert.Contains(TakeLines(), static l => l.line.Contains("No tracking found for custom process Unknown"));
    }
}
