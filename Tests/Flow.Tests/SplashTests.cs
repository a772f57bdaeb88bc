/*
 * Runs the whole start-up, from the load hooks through the splash to the game scene, and checks
 * what the player and the logs see. StartGame performs the steps in order, and the RunUntil
 * helpers then advance the loop until the popup or the game scene is there. A test that needs its
 * own config or a broken folder sets it up before StartGame, since start-up uses it on the way.
 * Restart followed by a second StartGame shows what carries over between runs, such as the consent
 * answer and the starting chest.
 */
using Engine;
using Game.UI;
using KorvessaGames.DataUsageConsent;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Managers;

namespace Flow.Tests;

/// <summary>The game started as the host starts it: load hooks, the build list, the splash, then the game scene.</summary>
public sealed class SplashTests : FlowWorld
{
    private const string GoldChest = "goldchest";

    private static readonly string[] ModuleOrder =
    [
        "Drumwyn", "Ismeret", "Selvane", "Vibrator", "PrivacyPolicy", "DataUsageConsentManager", "Vantrell", "Zarnoth", "Fanwick", "Pexmoor",
        "Gravick", "Tamberlo",
    ];

    /// <summary>Starts the game; unless told otherwise the player answered the consent popup in an earlier run.</summary>
    /// <summary>With <paramref name="everyPackage"/> the hooks of every package the game references run, as in the host.</summary>
    private void StartGame(bool consentAnswered = true, bool everyPackage = false)
    {
        // The answer is stored before any hook runs, so the popup does not hold up start-up. With
        // false nothing is stored here, and an answer saved by an earlier run stays in force.
        if (consentAnswered) DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        LoadHooks.Discover(everyPackage ? null : [typeof(TimeoutManager).Assembly, typeof(Fanwick).Assembly, typeof(GameInitializeManager).Assembly, typeof(GameScenes).Assembly]);
        LoadHooks.Run(LoadWave.First);
        LoadHooks.Run(LoadWave.BeforeFirstScene);
        // Registration has to precede LoadScene, which finds the splash by its build index.
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.SplashBuildIndex);
        LoadHooks.Run(LoadWave.AfterFirstScene);
    }

    /// <summary>
    /// Returns false when the limit of 10 s passes on the loop's clock, so a test can also assert
    /// that start-up is being held.
    /// </summary>
    private bool RunUntilGameScene() => Loop.RunUntil(() => SceneManager.GetActiveScene().name == GameScene.Name, 10f);

    // With every package started, the SDK stand-ins answer from worker threads, which a loaded machine holds back.
    private bool RunUntilGameSceneAnswered() => RunFramesUntilAnswered(() => SceneManager.GetActiveScene().name == GameScene.Name);

    // The popup waits for the regulation lookup, which reads its answer on a worker thread.
    private bool RunUntilConsentPopupAnswered() => RunFramesUntilAnswered(static () => EngineObject.FindObjectOfType<DetailedConsentView>() is not null);

    /// <summary>
    /// Both lookups fall back to 0, so a player without any gold chest entry, or with none for city
    /// 0, counts as having none.
    /// </summary>
    private static int ChestsOfCity0 => PlayerData.Chests.TryGetValue(GoldChest, out var byCity) ? byCity.GetValueOrDefault(0) : 0;

    [Fact]
    public void A_new_player_answers_the_consent_popup_once_and_reaches_the_menu()
    {
        StartGame(consentAnswered: false);
        Assert.True(RunUntilConsentPopupAnswered());
        // This runs to the limit without success, which proves that the open popup holds start-up
        // until it is answered.
        Assert.False(RunUntilGameScene());

        EngineObject.FindObjectOfType<DetailedConsentView>()!.okButton!.onClick.Invoke();

        Assert.True(RunUntilGameScene());
        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
        Restart();
        // Passing false keeps the test from storing an answer itself, so getting through without a
        // popup proves that the first run's answer was saved.
        StartGame(consentAnswered: false);
        Assert.True(RunUntilGameScene());
        Assert.Null(EngineObject.FindObjectOfType<DetailedConsentView>());
    }

    [Fact]
    public void A_new_player_gets_one_gold_chest_and_the_pass_starts_and_a_second_start_gives_none()
    {
        StartGame();
        var bar = EngineObject.FindObjectOfType<SplashUIManager>()!.loadingBarSliced!;
        var fills = new List<float>();
        Assert.True(Loop.RunUntil(() =>
        {
            // The bar goes away with the splash scene, so the pass that finds the game scene
            // active must not read its fill.
            if (bar) fills.Add(bar.fillAmount);
            return SceneManager.GetActiveScene().name == GameScene.Name;
        }, 10f));

        Assert.Equal((1, 1), (Fanwick.GetOwnedQuantity(GoldChest), ChestsOfCity0));
        Assert.NotNull(PassManager.ActiveSeason);
        // Sorting leaves the list unchanged only if the fill never went down; equal neighbours are
        // allowed.
        Assert.Equal(fills.Order(), fills);

        Restart();
        StartGame();
        Assert.True(RunUntilGameScene());

        Assert.False(PlayerData.FirstSession);
        // The inventory and the player data each keep their own count, and a second grant would
        // raise either one to 2.
        Assert.Equal((1, 1), (Fanwick.GetOwnedQuantity(GoldChest), ChestsOfCity0));
    }

    [Fact]
    public void The_bar_shows_each_progress_at_once_and_full_above_85_percent()
    {
        StartGame();
        var splash = EngineObject.FindObjectOfType<SplashUIManager>()!;
        var bar = splash.loadingBarSliced!;
        var shown = new List<(float progress, float fill)>();
        var listening = false;
        var finished = false;

        Assert.True(Loop.RunUntil(() =>
        {
            // Subscribing waits until the bar object is active. The flag limits it to one time;
            // without it each later pass would add another handler and record every raise again.
            if (!listening && splash.loadingBarObject!.activeSelf)
            {
                // After the splash's own handler, so each raise sees the fill it has just set.
                GameInitializeManager.Instance.InitializationProgressChanged += progress =>
                {
                    // Raises after the finish are not recorded, so the list covers only the time
                    // in which start-up was still under way.
                    if (!finished) shown.Add((progress, bar.fillAmount));
                };
                GameInitializeManager.Instance.InitializationFinished += () => finished = true;
                listening = true;
            }
            return SceneManager.GetActiveScene().name == GameScene.Name;
        }, 10f));

        Assert.All(shown, s => Assert.Equal(s.progress > 0.85f ? 1f : s.progress, s.fill));
        // Assert.All also passes on an empty list, so these two checks demand a sample on each
        // side of the threshold.
        Assert.Contains(shown, s => s.progress is > 0f and <= 0.85f);
        Assert.Contains(shown, s => s.progress > 0.85f);
    }

    [Fact]
    public void One_start_reports_every_tracked_package_once_the_analytics_bridge_is_up()
    {
        StartGame(consentAnswered: false, everyPackage: true);
        Assert.True(RunUntilConsentPopupAnswered());
        EngineObject.FindObjectOfType<DetailedConsentView>()!.okButton!.onClick.Invoke();
        Assert.True(RunUntilGameSceneAnswered());
        var tracked = KorvessaGames.DrumwynModule.Drumwyn.TrackedPackages().ToArray();
        // Reads the call log afresh at each call, so it can serve as the condition of the wait
        // below. Distinct folds repeated events for one package into a single name.
        string[] Reported() => GameTestSupport.TestAnalytics.Calls(DataFolder, "firebase", "LogEvent")
            .Where(static c => c.GetProperty("name").GetString() == KorvessaGames.DrumwynModule.Drumwyn.PackageEvent)
            .Select(static c => c.GetProperty("parameters").GetProperty("PackageName").GetString()!).Distinct().ToArray();
        // In a safe area the consent platform is not needed, so it alone is never started.
        var expected = tracked.Select(static p => p.GetType().Name).Where(static n => n != "UsercentricsDataUsageConsentService").ToArray();
        // The SDK stand-ins answer from worker threads.
        RunFramesUntilAnswered(() => Reported().Length >= expected.Length);

        Assert.Equal(17, tracked.Select(static p => p.GetType().Name).Distinct().Count());
        var started = tracked.Where(static p => p.State.Value != InitializationResult.NotInitialized).Select(static p => p.GetType().Name).ToArray();
        // Started packages are compared in tracked order, but the reports are sorted on both sides
        // because they may arrive in a different order.
        Assert.Equal(expected, started);
        Assert.Equal(started.Order(), Reported().Order());
        // There is no Distinct here, so a start-up event logged twice fails.
        Assert.Single(GameTestSupport.TestAnalytics.Calls(DataFolder, "firebase", "LogEvent"),
            static c => c.GetProperty("name").GetString() == KorvessaGames.DrumwynModule.Drumwyn.StartupEvent);
    }

    /// <summary>
    /// The threshold itself belongs to the lower side: 0.85 is shown as 0.85, while 0.86 already
    /// fills the bar.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.85f, 0.85f)]
    [InlineData(0.86f, 1f)]
    public void The_bar_shows_the_progress_and_full_above_85_percent(float progress, float fill) =>
        Assert.Equal(fill, SplashUIManager.BarFill(progress));

    [Fact]
    public void Without_an_inventory_no_chest_is_given_but_the_pass_starts_and_start_up_ends()
    {
        // Registered before StartGame, so the module finds itself disabled when it starts.
        Resources.Register("Config/FanwickConfig", static () => new FanwickConfig { Enabled = false });
        StartGame();

        Assert.True(RunUntilGameScene());

        // The flag stays true when no chest could be given, whereas the chest test sees it false
        // on its second start.
        Assert.True(PlayerData.FirstSession);
        Assert.Empty(PlayerData.Chests);
        Assert.NotNull(PassManager.ActiveSeason);
    }

    public enum WriteFault { DataFolderCannotBeMade, AnalyticsFolderIsAFile, FullDiskUnderTheAnalyticsLog }

    /// <summary>
    /// The second argument is the part of the error line that follows the name of what could not be
    /// written. The test cuts each line there to tell one target from another.
    /// </summary>
    [Theory]
    [InlineData(WriteFault.DataFolderCannotBeMade, "Application: the data folder")]
    [InlineData(WriteFault.AnalyticsFolderIsAFile, " call log: '")]
    [InlineData(WriteFault.FullDiskUnderTheAnalyticsLog, " call log: '")]
    public void Whatever_the_game_cannot_write_it_reaches_the_menu_says_what_failed_once_and_touches_nothing(WriteFault fault, string said)
    {
        // The full-disk case needs the /dev/full device, which Windows lacks, so there the case
        // ends without checking anything.
        if (fault == WriteFault.FullDiskUnderTheAnalyticsLog && OperatingSystem.IsWindows()) return;
        // Faults that hold for root too: a file where a folder must be, and a log that is the full device.
        var blocker = Path.Combine(TempFolder, "blocker");
        switch (fault)
        {
            case WriteFault.DataFolderCannotBeMade:
                File.WriteAllText(blocker, "kept");
                // The path leads through an ordinary file, so no folder can be created at it.
                Application.persistentDataPath = Path.Combine(blocker, "data");
                break;
            case WriteFault.AnalyticsFolderIsAFile:
                // The blocker is pointed at the file that takes the folder's place, so that the
                // last assertion reads this very file and notices if start-up replaced it.
                blocker = Path.Combine(DataFolder, "analytics");
                File.WriteAllText(blocker, "kept");
                break;
            case WriteFault.FullDiskUnderTheAnalyticsLog:
                Directory.CreateDirectory(Path.Combine(DataFolder, "analytics"));
                File.WriteAllText(blocker, "kept");
                // Opening the link works but writing to the device fails for lack of space, so the
                // fault shows at the write and not at the open.
                File.CreateSymbolicLink(Path.Combine(DataFolder, "analytics", "firebase.jsonl"), "/dev/full");
                break;
        }
        StartGame(consentAnswered: false, everyPackage: true);

        Assert.True(RunUntilConsentPopupAnswered());
        EngineObject.FindObjectOfType<DetailedConsentView>()!.okButton!.onClick.Invoke();
        Assert.True(RunUntilGameSceneAnswered());

        // The stores run in memory: the new player has the starting inventory for this run.
        Assert.Equal(InitializationResult.Initialized, Fanwick.Instance.State.Value);
        // Once per file that cannot be written, however often it was tried.
        var told = Errors.Where(line => line.Contains(said, StringComparison.Ordinal)).Select(line => line[..line.IndexOf(said, StringComparison.Ordinal)]).ToArray();
        Assert.NotEmpty(told);
        Assert.Equal(told.Distinct(), told);
        Assert.Equal("kept", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_configured_process_that_nothing_reports_is_left_out_and_the_game_reaches_the_menu()
    {
        UseGameConfig(new GameConfig { CustomProcesses = [SplashUIManager.CustomProcessName, "InitializationAfterNothing"] });
        StartGame();

        Assert.True(RunUntilGameScene());

        // A start without custom processes has 14 steps; the splash's own process adds one and the
        // unknown name adds none.
        Assert.Equal(15, GameInitializeManager.Instance.TotalSteps);
        Assert.Contains("GameConfig.CustomProcesses names \"InitializationAfterNothing\", which no part of the game reports; it is left out of the count.",
            TakeLoggerTexts(nameof(GameInitializeManager), LogType.Error));
    }

    [Fact]
    public void Every_module_reports_its_result_in_the_chain_order_and_the_manager_lives_on_in_the_game_scene()
    {
        StartGame();
        Assert.True(RunUntilGameScene());

        var lines = TakeLines().Select(l => l.line).ToArray();
        // Completed and failed modules both count as reporting. The text before the first colon is
        // the logger name, which is compared with ModuleOrder.
        var results = lines
            .Where(line => line.Contains(": Initialization completed in ", StringComparison.Ordinal) || line.Contains(": Initialization failed", StringComparison.Ordinal))
            .Select(line => line[..line.IndexOf(':', StringComparison.Ordinal)])
            .ToArray();
        Assert.Equal(ModuleOrder, results);
        Assert.Contains(lines, line => line.StartsWith($"AnalyticsManager: user property device_info={Application.deviceModel}", StringComparison.Ordinal));
        Assert.True(GameInitializeManager.Instance);
        Assert.Null(EngineObject.FindObjectOfType<SplashUIManager>());
    }

    [Fact]
    public void An_object_with_the_keep_component_survives_a_scene_load_and_a_plain_one_does_not()
    {
        SceneManager.Register("First", static _ => { });
        SceneManager.Register("Second", static _ => { });
        SceneManager.LoadScene("First");
        // Both objects are created in the same scene, so the component is the only thing that can
        // make their fates differ.
        var kept = new GameObject("Kept");
        kept.AddComponent<SimpleDontDestroyOnLoad>();
        var plain = new GameObject("Plain");

        SceneManager.LoadScene("Second");
        RunFrames(1);

        Assert.True(kept);
        Assert.False(plain);
    }

    [Fact]
    public void Once_the_game_scene_stands_each_manager_has_one_live_instance_and_none_woke_beside_a_made_up_holder()
    {
        StartGame();
        Assert.True(RunUntilGameScene());
        Loop.RunFrames(3);

        // Inactive objects are included, so that a duplicate which was merely switched off is
        // still found.
        var singletons = EngineObject.FindObjectsOfType<MonoBehaviour>(includeInactive: true).Where(IsSingleton).ToList();
        // These two checks make sure the search really found managers, as the grouping check below
        // would pass on an empty list.
        Assert.Contains(singletons, s => s is GameManager);
        Assert.Contains(singletons, s => s is UIManager);
        Assert.All(singletons.GroupBy(s => s.GetType()), kind => Assert.Single(kind));
        Assert.DoesNotContain(Errors, e => e.Contains("A second", StringComparison.Ordinal));
    }

    /// <summary>
    /// Climbs the base types, because a manager derives from a closed form such as
    /// SingletonBehaviour&lt;GameManager&gt;, possibly through a class in between. Comparing the
    /// generic definition matches whatever the type argument is.
    /// </summary>
    private static bool IsSingleton(MonoBehaviour behaviour)
    {
        for (var type = behaviour.GetType().BaseType; type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SingletonBehaviour<>)) return true;
        return false;
    }
}
