/*
 * Loads one scene by build index and reports completion straight from the coroutine that polls the
 * operation, with no step counting. Load and Unload run the base method first, then start their
 * coroutine, which sends progress on the static events at each check and raises Loaded or UnLoaded
 * at the end.
 */
using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Coroutines;

namespace KorvessaGames.GameUtilities;

/// <summary>A level that is one scene of the build list, loaded additively.</summary>
public class SceneLevelBase : LevelBase
{
    private static readonly WaitForSecondsRealtime CheckInterval = new(0.1f);

    public int _sceneIndex;
    public bool _setAsActiveScene;

    /// <summary>
    /// Static events outlive the level objects, so the reset drops their subscribers.
    /// </summary>
    static SceneLevelBase() => Domain.RegisterReset(static () =>
    {
        LevelLoadingProgress = null;
        LevelUnloadingProgress = null;
    });

    public static event Action<float>? LevelLoadingProgress;
    public static event Action<float>? LevelUnloadingProgress;

    public override void Load(Action? onLoaded, Action? onLoading)
    {
        base.Load(onLoaded, onLoading);
        LoadScene().Start();
    }

    public override void Unload(Action? unLoaded, Action? unLoading)
    {
        base.Unload(unLoaded, unLoading);
        UnloadScene().Start();
    }

    private IEnumerator LoadScene()
    {
        AsyncOperation operation;
        try
        {
            operation = SceneManager.LoadSceneAsync(_sceneIndex, LoadSceneMode.Additive);
        }
        catch (ArgumentException e)
        {
            Debug.LogError("[SceneLevelBase]::" + e.Message);
            FailLoad(e.Message);
            yield break;
        }
        // Activation is held back, and progress then stops at 0.9 with isDone still false. The
        // loop has to allow activation at that point or it would never end.
        operation.allowSceneActivation = false;
        while (!operation.isDone)
        {
            LevelLoadingProgress?.Invoke(operation.progress);
            if (operation.progress >= 0.9f) operation.allowSceneActivation = true;
            yield return CheckInterval;
        }
        // Done before Loaded is raised, so its handlers already see the new active scene.
        if (_setAsActiveScene) SceneManager.SetActiveScene(FindByBuildIndex(_sceneIndex));
        Loaded?.Invoke();
    }

    private IEnumerator UnloadScene()
    {
        var operation = SceneManager.UnloadSceneAsync(FindByBuildIndex(_sceneIndex));
        if (operation is null) yield break;
        while (!operation.isDone)
        {
            LevelUnloadingProgress?.Invoke(operation.progress);
            yield return CheckInterval;
        }
        UnLoaded?.Invoke();
    }

    /// <summary>
    /// Scans the loaded scenes in order: if the same scene is loaded twice the first match is
    /// returned, and Scene.None if there is no match.
    /// </summary>
    private static Scene FindByBuildIndex(int buildIndex)
    {
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.buildIndex == buildIndex) return scene;
        }
        return Scene.None;
    }
}
