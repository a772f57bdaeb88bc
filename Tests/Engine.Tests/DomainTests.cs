/*
 * Fills the engine's global state with a scene, a kept object, a running coroutine, a time scale,
 * an unsaved preference and a reset callback, then checks that Domain.Reset clears it all.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

[Collection("World")]
public sealed class DomainTests : WorldTest
{
    [Fact]
    public void Reset_clears_objects_scenes_time_preferences_and_registered_statics()
    {
        SceneManager.Register("Level", _ => new GameObject("LevelThing", typeof(Probe)));
        SceneManager.LoadScene("Level");
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var routineSteps = 0;
        kept.AddComponent<Host>().StartCoroutine(Forever());
        Time.timeScale = 0.25f;
        Loop.RunFrames(3);
        PlayerPrefs.SetInt("unsaved", 1);
        var registeredRan = 0;
        Domain.RegisterReset(() => registeredRan++);
        // Taken just before the reset, so any later step would show that the coroutine survived.
        var stepsBeforeReset = routineSteps;

        Domain.Reset();
        // The test needs a new loop after the reset, before it can run frames again.
        Loop = FreshWorldParts();
        Loop.RunFrames(2);

        Assert.Contains("LevelThing.OnDestroy", Probe.Journal);
        // A destroyed object converts to false even though the variable still holds a reference.
        Assert.False(kept);
        Assert.Null(GameObject.Find("LevelThing"));
        Assert.Equal(stepsBeforeReset, routineSteps);
        Assert.Equal(0, SceneManager.sceneCountInBuildSettings);
        // The frame count is 2, not 5, because the three frames before the reset no longer count.
        Assert.Equal((1f, 2), (Time.timeScale, Time.frameCount));
        Assert.False(PlayerPrefs.HasKey("unsaved"));
        Assert.Equal(1, registeredRan);

        IEnumerator Forever()
        {
            while (true) { routineSteps++; yield return null; }
        }
    }
}
