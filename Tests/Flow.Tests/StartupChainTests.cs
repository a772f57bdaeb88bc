/*
 * Exercises GameInitializeManager without the splash or the real game scene. StartManager installs
 * the config, registers two empty scenes and adds the manager; the tests then step the loop by
 * Frame and watch the manager's events, its step count and the active scene. The total is 14 steps
 * plus one for each accepted custom process. The end is raised one step short of the total, since
 * the last step is never counted by the chain itself in these runs. Config, saved preferences and
 * custom process names must be in place before the manager is added.
 */
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.TamberloModule;
using KorvessaGames.TamberloModule.Services.Applovin;
using Platform.DebugPanel;
using Platform.MaxSdk;
using static KorvessaGames.GameUtilities.GameInitializeManager;

namespace Flow.Tests;

/// <summary>The chain on its own, over an empty start scene and an empty target scene at build index 1.</summary>
public sealed class StartupChainTests : FlowWorld
{
    // An exact binary fraction above the 0.1 s poll: every frame is one poll and one step of the scene load.
    private const float Frame = 0.125f;
    private const string Process = "TestProcess";

    /// <summary>Starts with the given custom processes, each declared as one that the test reports.</summary>
    private GameInitializeManager StartManager(params string[] customProcesses)
    {
        // A name that is not declared would be logged as an error and left out of the count, so
        // the waiting tests depend on this.
        foreach (var name in customProcesses) DeclareCustomProcess(name);
        return StartManager(new GameConfig { CustomProcesses = customProcesses });
    }

    private GameInitializeManager StartManager(GameConfig config)
    {
        UseGameConfig(config);
        // The order of registration gives the build indexes: Start becomes 0, which is loaded
        // below, and Target becomes 1.
        SceneManager.Register("Start", static _ => { });
        SceneManager.Register("Target", static _ => { });
        SceneManager.LoadScene(0);
        return new GameObject("Game Initialize Manager").AddComponent<GameInitializeManager>();
    }

    private static bool TargetIsActive => SceneManager.GetActiveScene().name == "Target";

    [Fact]
    public void With_one_custom_process_the_progress_is_finished_steps_plus_the_scene_over_15_and_the_end_waits_for_the_last_step_but_one()
    {
        // Two load frames make the scene progress pass through 0.45 on its way to 0.9, where it is
        // held until activation.
        SceneManager.LoadFrames = 2;
        var manager = StartManager(Process);
        var seen = new List<(float value, int steps, float scene)>();
        manager.InitializationProgressChanged += value => seen.Add((value, InitializationProgress, SceneLoadingProgress));
        var finished = 0;
        manager.InitializationFinished += () => finished++;

        Loop.RunFrames(12, Frame);

        Assert.Equal(15, manager.TotalSteps);
        // With 13 steps done and the scene at 0.45 the value is 13.45 / 15, about 0.897.
        Assert.All(seen, s => Assert.Equal((s.scene + s.steps) / 15f, s.value, 5));
        Assert.Contains(seen, s => s is { steps: 13, scene: 0.45f } && Math.Abs(s.value - 13.45f / 15f) < 1e-5f);
        // Everything but the custom process is done by now: 13 steps are counted, the scene waits
        // at 0.9 and the end has not been raised.
        Assert.Equal((13, 0.9f, 0), (InitializationProgress, SceneLoadingProgress, finished));
        Assert.True(seen.Max(s => s.value) <= (0.9f + 14) / 15f);
        Assert.False(TargetIsActive);

        manager.OnCustomProcessInitializationCompleted(Process);
        Loop.RunFrames(1, Frame);

        Assert.Equal(1, finished);
        Assert.True(TargetIsActive);
        Assert.Equal(120, Time.targetFrameRate);
        Assert.Equal(InitializationResult.Initialized, manager.State.Value);
        Loop.RunFrames(10, Frame);
        // Ten more frames neither raise the end again nor add a step. The last value is 1 because
        // the scene now gives a full 1: (1 + 14) / 15.
        Assert.Equal((1, 14), (finished, InitializationProgress));
        Assert.Equal(1f, seen[^1].value);
    }

    /// <summary>
    /// The modules give 13 steps, and the end needs one less than the total. In the first row the
    /// repeated and the unknown report add nothing, so 13 + 1 = 14 of 15 ends start-up. In the
    /// second row the total is 16, so 14 is one short. In the third row two reports reach 15.
    /// </summary>
    [Theory]
    [InlineData(new[] { Process }, new[] { Process, Process, "Unknown" }, 14, true)]
    [InlineData(new[] { Process, Process }, new[] { Process }, 14, false)]
    [InlineData(new[] { Process, Process }, new[] { Process, Process }, 15, true)]
    public void A_custom_process_counts_once_per_time_it_is_configured(string[] configured, string[] reports, int expectedSteps, bool expectedFinished)
    {
        var manager = StartManager(configured);
        var finished = false;
        manager.InitializationFinished += () => finished = true;
        Loop.RunFrames(6, Frame);

        foreach (var report in reports) manager.OnCustomProcessInitializationCompleted(report);
        Loop.RunFrames(2, Frame);

        Assert.Equal((expectedSteps, expectedFinished), (InitializationProgress, finished));
    }

    [Theory]
    [InlineData(true, InitializationResult.Initialized)]
    [InlineData(false, InitializationResult.NotInitialized)]
    public void The_ads_step_counts_when_the_ads_module_reports_only_when_it_is_essential(bool essential, InitializationResult adsStateAtLastCount)
    {
        // The fake clock runs frames faster than a worker thread answers.
        MaxSdk.CallbackThread = MaxCallbackThread.MainThread;
        Tamberlo.RegisterService(ApplovinMediationService.Instance);
        var manager = StartManager(new GameConfig { IsTamberloInitializationEssential = essential });
        InitializationResult? adsState = null;
        manager.InitializationProgressChanged += _ =>
        {
            // The ??= keeps the state seen at the first raise with all module steps counted; later
            // raises must not overwrite it, as the ads module may have finished by then.
            if (InitializationProgress == ModuleSteps) adsState ??= Tamberlo.Instance.State.Value;
        };
        var waitedForProcesses = false;
        manager.StartedWaitingForCustomProcesses += () => waitedForProcesses = true;

        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));

        Assert.Equal(14, manager.TotalSteps);
        // An essential ads module is already initialized when the last module step counts;
        // otherwise the count is reached while it has not started up yet.
        Assert.Equal((ModuleSteps, adsStateAtLastCount), (InitializationProgress, adsState));
        Assert.False(waitedForProcesses);
    }

    [Fact]
    public void A_listener_of_the_end_that_throws_is_logged_and_the_others_and_the_game_still_run()
    {
        var manager = StartManager();
        // The failing listener is added first, so the second one runs only if the exception is
        // caught for each listener separately.
        manager.InitializationFinished += static () => throw new IOException("No space left on device");
        var later = false;
        manager.InitializationFinished += () => later = true;

        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));

        Assert.True(later);
        Assert.Equal(InitializationResult.Initialized, manager.State.Value);
        Assert.Equal(new[] { "A listener of the end of start-up failed; the game goes on" }, TakeLoggerTexts(nameof(GameInitializeManager), LogType.Error));
    }

    [Fact]
    public void A_process_nobody_reports_holds_start_up_and_the_pending_steps_are_logged_every_5_s()
    {
        StartManager("Nobody");
        Loop.RunFor(0.5f, Frame);
        // Taking the texts also removes them, so the exact comparison below sees only what is
        // logged from here on.
        Assert.Contains("Custom Process Status:\nNobody-Waiting", TakeLoggerTexts(nameof(GameInitializeManager), LogType.Warning));

        // With 10.5 s more, 11 s have passed in all: enough for two reminders 5 s apart, but not
        // for a third.
        Loop.RunFor(10.5f, Frame);

        Assert.Equal(new[] { "Start-up is still waiting for: Nobody", "Start-up is still waiting for: Nobody" },
            TakeLoggerTexts(nameof(GameInitializeManager), LogType.Warning));
        Assert.False(TargetIsActive);
    }

    /// <summary>
    /// 60 is within the range and is kept without an error; -1 and 100,000 lie outside it on either
    /// side and give 120.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(-1, 120)]
    [InlineData(100_000, 120)]
    public void A_target_frame_rate_outside_its_range_is_logged_and_the_default_is_set(int configured, int set)
    {
        StartManager(new GameConfig { TargetFrameRate = configured });

        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));

        Assert.Equal(set, Time.targetFrameRate);
        Assert.Equal(configured != set, Errors.Any(line => line.StartsWith("Config/GameConfig: TargetFrameRate = " + configured + " is outside", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_configured_process_that_no_part_of_the_game_reports_is_logged_and_left_out_of_the_count()
    {
        // The overload that takes a config declares nothing by itself, so the test declares the
        // valid name and leaves "Typo" undeclared.
        DeclareCustomProcess(Process);
        var manager = StartManager(new GameConfig { CustomProcesses = ["Typo", Process] });
        Loop.RunFor(0.5f, Frame);

        manager.OnCustomProcessInitializationCompleted(Process);

        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));
        Assert.Equal(15, manager.TotalSteps);
        Assert.Equal(new[] { "GameConfig.CustomProcesses names \"Typo\", which no part of the game reports; it is left out of the count." },
            TakeLoggerTexts(nameof(GameInitializeManager), LogType.Error));
    }

    [Fact]
    public void Unreadable_player_data_still_counts_its_step_and_the_game_starts_fresh()
    {
        // The entry is valid Base64, but its bytes cannot be read as player data, so loading fails
        // on the content and not on the decoding.
        PlayerPrefs.SetString(PlayerDataEntry, Convert.ToBase64String(new byte[64]));
        StartManager();

        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));

        Assert.Equal(InitializationResult.FailedToInitialize, PlayerDataManager.Instance.State);
        Assert.Equal(new[]
        {
            "Error loading tessik: CorruptedFile",
            "The saved player data could not be read: the game starts fresh, and the unreadable data is kept aside at the next save.",
        }, TakeLoggerTexts(PlayerDataManager.LoggerName, LogType.Error));
        Assert.False(PlayerData.FirstSession);
        // The unreadable entry is copied aside only when the game saves, so the test has to save
        // before it looks for the copy.
        PlayerData.SaveManually();
        // Splitting at the quotes puts the second quoted text of the warning at index 3, and that
        // is the name of the entry with the copy.
        var kept = Assert.Single(LinesOf(LogType.Warning), l => l.Contains("is kept in the preferences entry", StringComparison.Ordinal)).Split('"')[3];
        Assert.StartsWith(PlayerDataEntry + "_corrupt-", kept, StringComparison.Ordinal);
        Assert.Equal(Convert.ToBase64String(new byte[64]), PlayerPrefs.GetString(kept));
    }

    /// <summary>
    /// The panel needs both the setting and an exact match: "Tester-1" differs from the stored
    /// "tester-1" only in case and does not open it, nor does an empty list.
    /// </summary>
    [Theory]
    [InlineData(true, "tester-1", true)]
    [InlineData(false, "tester-1", false)]
    [InlineData(true, null, false)]
    [InlineData(true, "Tester-1", false)]
    public void The_debug_panel_opens_with_the_commit_only_on_a_listed_test_device(bool openOnTestDevices, string? listed, bool opened)
    {
        PlayerPrefs.SetString(AdIdUtility.PreferencesKey, "tester-1");
        // Every module fails for want of its configuration, and is counted all the same.
        UseAssetsWithCommitText("abc1234\n");
        StartManager(new GameConfig { OpenDebugMenuOnTestDevices = openOnTestDevices, TestDeviceIds = listed is null ? [] : [listed] });

        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));

        Assert.Equal(opened, DebugOptionsPanel.IsInitialized);
        // Without the panel there is no such category, so the lookup gives null. With it, the
        // commit appears without the line break that ends the asset's text.
        var commit = DebugOptionsPanel.BuildCategories().SingleOrDefault(c => c.Name == "Game Utilities")?.Options.OfType<DebugProperty>().Single(o => o.Name == "Commit");
        Assert.Equal(opened ? "abc1234" : null, commit?.Value);
    }

    [Fact]
    public void The_poll_goes_on_after_activation_and_ends_only_once_every_step_counts_making_the_game_scene_active()
    {
        var manager = StartManager();
        Assert.True(Loop.RunUntil(() => TargetIsActive, 5f, Frame));
        SceneManager.Register("Other", static _ => { });
        SceneManager.LoadScene("Other", LoadSceneMode.Additive);
        // Making another scene active lets the test see whether the manager activates the target
        // once more.
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("Other"));
        var polls = 0;
        manager.InitializationProgressChanged += _ => polls++;

        Loop.RunFrames(3, Frame);
        // Frame is longer than the poll interval, so three frames give three polls, and none of
        // them touches the active scene while a step is missing.
        Assert.Equal(3, polls);
        Assert.False(TargetIsActive);

        // The test sets the full count itself. The next poll then activates the target and ends
        // without raising progress, so the counter stays at 3.
        InitializationProgress = manager.TotalSteps;
        Loop.RunFrames(3, Frame);

        Assert.True(TargetIsActive);
        Assert.Equal(3, polls);
    }
}
