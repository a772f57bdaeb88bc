/*
 * Tests how scenes replace, join and leave one another, using scenes built by registered functions
 * instead of assets. The constructor registers three scenes that each create one marker object,
 * and finding that object tells whether the scene has been built. Direct loads take effect within
 * the call, while asynchronous loads and unloads move on only when the test runs frames.
 */
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class SceneTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so these registrations are in place before the
    /// test body starts. Registering builds nothing by itself.
    /// </summary>
    public SceneTests()
    {
        SceneManager.Register("Menu", _ => new GameObject("MenuThing"));
        SceneManager.Register("Level", _ => new GameObject("LevelThing"));
        SceneManager.Register("Hud", _ => new GameObject("HudThing"));
    }

    [Fact]
    public void A_single_load_replaces_every_scene_but_the_kept_objects_and_an_additive_load_adds_one()
    {
        SceneManager.LoadScene("Menu");
        var menuThing = GameObject.Find("MenuThing");
        var kept = new GameObject("Kept", typeof(Probe));
        EngineObject.DontDestroyOnLoad(kept);

        SceneManager.LoadScene("Level");
        SceneManager.LoadScene("Hud", LoadSceneMode.Additive);

        // The reference is not null, but an engine object converts to false once destroyed, and
        // that conversion is what is tested here and on the next line.
        Assert.False(menuThing);
        Assert.True(kept);
        Assert.DoesNotContain("Kept.OnDisable", Probe.Journal);
        // The kept object lives on outside the counted scenes, so only the two loaded ones are
        // listed.
        Assert.Equal(new[] { "Level", "Hud" }, Enumerable.Range(0, SceneManager.sceneCount).Select(i => SceneManager.GetSceneAt(i).name));
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("LevelThing"));
        Assert.NotNull(GameObject.Find("HudThing"));
        // New objects go to the active scene, which an additive load leaves unchanged, and not to
        // the scene loaded last.
        Assert.Equal("Level", new GameObject("New").scene.name);
    }

    [Theory]
    [InlineData(LoadSceneMode.Single, "Menu>Asking")]
    [InlineData(LoadSceneMode.Additive, "")]
    public void The_active_scene_change_is_told_even_when_the_new_scene_asks_for_the_active_one_while_it_builds(LoadSceneMode mode, string expected)
    {
        SceneManager.Register("Asking", static _ => SceneManager.GetActiveScene());
        SceneManager.LoadScene("Menu");
        var changes = new List<string>();
        // The handler is added after Menu has loaded, so only the change caused by the load under
        // test is noted.
        SceneManager.activeSceneChanged += (previous, next) => changes.Add(previous.name + ">" + next.name);

        SceneManager.LoadScene("Asking", mode);

        Assert.Equal(expected, string.Join(" ", changes));
        Assert.Equal(mode == LoadSceneMode.Single ? "Asking" : "Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void An_async_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var load = SceneManager.LoadSceneAsync("Level");
        // Activation is forbidden before a frame runs, so the load can't finish first.
        load.allowSceneActivation = false;
        Loop.RunFrames(1);
        Assert.InRange(load.progress, 0.01f, 0.89f);

        Loop.RunFrames(20);
        Assert.Equal(0.9f, load.progress, 5);
        Assert.False(load.isDone);
        // While held, the scene's build function has not run, so its marker object doesn't exist.
        Assert.Null(GameObject.Find("LevelThing"));

        load.allowSceneActivation = true;
        Loop.RunFrames(1);

        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.NotNull(GameObject.Find("LevelThing"));
    }

    [Fact]
    public void A_held_load_keeps_the_one_behind_it_waiting_then_both_arrive_in_order()
    {
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);
        var held = SceneManager.LoadSceneAsync("Level");
        held.allowSceneActivation = false;
        var behind = SceneManager.LoadSceneAsync("Hud", LoadSceneMode.Additive);

        // The second load may activate but has to wait its turn. Once the first is released, a
        // single frame finishes both, in the order they were asked for.
        Loop.RunFrames(20);
        Assert.False(behind.isDone);
        Assert.Empty(loaded);

        held.allowSceneActivation = true;
        Loop.RunFrames(1);

        Assert.True(behind.isDone);
        Assert.Equal(new[] { "Level", "Hud" }, loaded);
    }

    [Fact]
    public void Unloading_destroys_the_scene_objects_and_a_scene_not_loaded_starts_nothing()
    {
        SceneManager.LoadScene("Level");
        SceneManager.LoadScene("Hud", LoadSceneMode.Additive);
        // The object is looked up before the unload, because afterwards it could no longer be
        // found to check that it was destroyed.
        var hudThing = GameObject.Find("HudThing");

        // Menu is registered but was never loaded, which gives null just like the second unload of
        // Hud below.
        Assert.Null(SceneManager.UnloadSceneAsync("Menu"));
        var unload = SceneManager.UnloadSceneAsync("Hud")!;
        Loop.RunFrames(1);

        Assert.True(unload.isDone);
        Assert.False(hudThing);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Null(SceneManager.UnloadSceneAsync("Hud"));
    }
}
