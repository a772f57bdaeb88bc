/*
 * Drives whole loads through the Manager and LevelLoader: a level, its restart, the return to the
 * menu, and loads that break at a scene, a template or the loading screen. A typical test starts a
 * load, steps frames until the loader is done, then reads what is left: time scale, drag
 * threshold, scenes, current level and logged errors. LoadStates gathers results over a whole
 * test, so later checks include earlier loads.
 */
using Engine;
using Engine.UI;
using Game;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Flow.Tests;

/// <summary>A level loaded from the menu, restarted and left, behind the loading screen, and the ways a load can fail.</summary>
public sealed class LevelFlowTests : LevelWorld
{
    /// <summary>
    /// Level templates have no 'colour' field, and the error must name it by its path,
    /// level.colour.
    /// </summary>
    private const string BrokenTemplate = """{ "level": { "levelType": "StoryMode", "scene": "scene_01_daytime", "colour": 3 }, "root": {} }""";

    [Fact]
    public void A_level_loads_frozen_then_a_restart_and_the_menu_return_follow_each_with_its_own_end_steps()
    {
        var closes = new List<LoadingType>();
        LevelLoader.OnLoadingSceneClosed += closes.Add;
        var input = new List<bool>();
        InLevelEvents.OnEnableGameplayInput.Register(Player, input.Add);

        Manager.LoadLevel();
        RunUntilLoaded();

        Assert.Equal([true], LoadStates);
        // A loaded level stands still at time scale 0, even though gameplay input has already been
        // enabled.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, EventSystem.pixelDragThreshold);
        Assert.True(Player.activeSelf);
        Assert.Equal([true], input);
        Assert.NotNull(Manager.CurrentLevelBehaviour);
        Assert.Equal("scene_01_daytime", SceneManager.GetActiveScene().name);
        Assert.False(SceneManager.GetSceneByName(LevelLoader.LoadingScene).IsValid());

        Manager.RestartLevel();
        RunUntilLoaded();
        // A restart adds no entry to LoadStates, though it leaves the same time scale and drag
        // threshold as a first load.
        Assert.Equal([true], LoadStates);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, EventSystem.pixelDragThreshold);
        Assert.NotNull(Manager.CurrentLevelBehaviour);

        Manager.LoadMenu();
        RunUntilLoaded();
        // The menu return does add an entry, false, and undoes the level: player off, level scene
        // gone, threshold 10 in place of 0.
        Assert.Equal([true, false], LoadStates);
        Assert.Equal(10, EventSystem.pixelDragThreshold);
        Assert.False(Player.activeSelf);
        Assert.Null(LevelUtility.CurrentLevel);
        Assert.False(SceneManager.GetSceneByName("scene_01_daytime").IsValid());
        Assert.Equal([LoadingType.LoadLevel, LoadingType.RestartLevel, LoadingType.LoadMenu], closes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_second_load_while_one_runs_is_ignored()
    {
        Manager.LoadLevel();
        // Two frames put the first load under way, so the loader is busy when the second sequence
        // arrives. Its task must not run, then or later.
        Loop.RunFrames(2);
        var sequence = new LoadingSequence();
        var ran = false;
        sequence.AppendAsyncTask(() => ran = true, null);
        LevelLoader.StartLoadingOperation(Manager, sequence, TipData.Empty, LoadingType.LoadMenu, true, 0f, null, null, null);
        RunUntilLoaded();

        Assert.False(ran);
        Assert.Equal([true], LoadStates);
    }

    [Fact]
    public void A_level_whose_scene_is_missing_fails_the_sequence_and_the_screen_closes_as_for_the_menu()
    {
        // The value 26 has no entry in the scene table, so its name falls back to UnknownScene and
        // the load fails at that scene.
        var level = new LevelContainer { scene = new SceneConfig { type = (SceneType)26 } };
        var sequence = LevelLoader.Sequence();
        sequence.AppendLoadWithLevelUtility(level, null, null, null);
        string? failure = null;
        var closes = new List<LoadingType>();
        LevelLoader.OnLoadingSceneClosed += closes.Add;
        LevelLoader.StartLoadingOperation(Manager, sequence, TipData.Empty, LoadingType.LoadLevel, false, 0f, null, null, null,
            reason => { failure = reason; LevelUtility.ClearFailedLevel(); });
        RunUntilLoaded();

        Assert.NotNull(failure);
        Assert.Null(LevelUtility.CurrentLevel);
        // The sequence was started as LoadLevel but closes as LoadMenu, which leaves time running
        // at 1 rather than frozen at 0.
        Assert.Equal([LoadingType.LoadMenu], closes);
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains("[SceneLoader]::Failed to load scene: UnknownScene", Errors);
        Assert.Contains("[LevelContainer]::UnknownScene not loaded", Errors);
    }

    [Fact]
    public void A_level_whose_template_is_missing_fails_its_load_clears_the_level_and_returns_to_the_menu()
    {
        var level = LevelTemplates.Load(LevelType.StoryMode, 1)!.Level!;
        // The level's own key now yields a string, so the load gets an object from which no level
        // can be built.
        Addressables.Register(level.levelPrefab!.RuntimeKey, () => "not a template");

        Manager.LoadLevel();
        RunUntilLoaded();

        Assert.Equal([false], LoadStates);
        Assert.Null(LevelUtility.CurrentLevel);
        Assert.False(Player.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SceneManager.GetSceneByName(LevelLoader.LoadingScene).IsValid());
        // The level scene may still be unloading when the loading screen is gone, so another
        // second runs before the check.
        Loop.RunFor(1f);
        Assert.False(SceneManager.GetSceneByName("scene_01_daytime").IsValid());
        Assert.Contains(Errors, e => e.Contains("[LevelContainer]::Level not loaded"));

        // The loader is free again.
        Manager.LoadMenu();
        RunUntilLoaded();
    }

    [Fact]
    public void A_broken_template_is_named_by_path_and_field_and_no_load_starts()
    {
        Assert.Null(LevelTemplates.Read("NewLevels/StoryMode/Level.9", LevelType.StoryMode, BrokenTemplate));
        Assert.Contains(Errors, e => e.Contains("NewLevels/StoryMode/Level.9: field 'level.colour' is not part of a level template"));

        Assert.Null(LevelTemplates.Read("NewLevels/SpecialOps/Level.9", LevelType.SpecialOps,
            """{ "level": { "levelType": "SpecialOps", "scene": "scene_99" }, "root": { "name": "x", "playerStart": { "position": [0,0,0] }, "stages": [] } }"""));
        Assert.Contains(Errors, e => e.Contains("field 'level.scene' names 'scene_99'"));

        // The second coordinate is a string; the error names the whole position field, not the
        // single element.
        Assert.Null(LevelTemplates.Read("NewLevels/StoryMode/Level.8", LevelType.StoryMode,
            """{ "level": { "levelType": "StoryMode", "scene": "Harbour" }, "root": { "name": "x", "playerStart": { "position": [0,"a",0] }, "stages": [] } }"""));
        Assert.Contains(Errors, e => e.Contains("field 'root.playerStart.position' must be three finite numbers"));
    }

    [Fact]
    public void A_missing_loading_screen_frees_the_loader_and_unloads_its_scene()
    {
        // The loading scene now opens without a LoadingScreen component. The loader must free
        // itself, or it would ignore later loads as if one were still running.
        SceneManager.Register(LevelLoader.LoadingScene, static _ => new GameObject("Empty"));
        Manager.LoadLevel();
        Loop.RunFor(1f);

        Assert.False(LevelLoader.IsLoading);
        Assert.False(SceneManager.GetSceneByName(LevelLoader.LoadingScene).IsValid());
        Assert.Contains("LoadingScreen component not found in the scene.", Errors);
    }

    [Fact]
    public void A_close_asked_for_before_the_sequence_ends_runs_when_it_ends()
    {
        var sequence = LevelLoader.Sequence();
        sequence.AppendAsyncTask(static () => { }, null);
        LevelLoader.StartLoadingOperation(Manager, sequence, TipData.Empty, LoadingType.LoadLevel, false, 0f, null, null, null);
        // No frame has been stepped since the sequence started, so this close comes too early. It
        // has to wait, and IsLoading stays true until the sequence has ended.
        Manager.StartCoroutine(LevelLoader.UnLoadLoadingScreen(LoadingType.LoadLevel));
        Assert.True(LevelLoader.IsLoading);
        RunUntilLoaded();

        Assert.Equal(0f, Time.timeScale);
        Assert.False(SceneManager.GetSceneByName(LevelLoader.LoadingScene).IsValid());
    }
}
