/*
 * Loads a level in a world that uses real scene assets, checks the active scene's light, sky,
 * ground and clock, then goes back to the menu and checks that the scene is gone. The menu
 * backdrop is followed throughout: on before the load, off in the level, on again afterwards.
 */
using Engine;
using System.Numerics;
using Engine.UI;
using Game;
using Game.UI;

namespace Flow.Tests;

/// <summary>The sample levels load with their real scene assets: the level's place becomes the lit active scene, seen behind the UI.</summary>
public sealed class RealSceneLevelTests() : LevelWorld(realScenes: true)
{
    [Fact]
    public void The_first_story_level_loads_its_scene_asset_lit_frozen_and_leaves_it_on_the_menu_return()
    {
        var backdrop = new GameObject("Backdrop").AddComponent<Image>();
        backdrop.gameObject.AddComponent<MenuBackdrop>();
        Loop.RunFrames(1);
        Assert.True(backdrop.enabled);

        Manager.LoadLevel();
        RunUntilLoaded();

        var scene = SceneManager.GetActiveScene();
        Assert.Equal("scene_01_daytime", scene.name);
        Assert.NotNull(RenderSettings.active.sun);
        Assert.True(RenderSettings.active.sky);
        var perch = Camera.main!.transform.position;
        Assert.True(Physics.Raycast(perch, -Vector3.UnitY, out _, 100f), "the perch stands on something solid");
        // A finished load leaves game time stopped, so nothing in the level advances until the
        // time scale is raised.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(backdrop.enabled, "the menu backdrop does not cover the level");

        Manager.LoadMenu();
        RunUntilLoaded();
        Assert.True(backdrop.enabled);
        Assert.False(SceneManager.GetSceneByName(scene.name).IsValid());
        Assert.Empty(Errors);
    }
}
