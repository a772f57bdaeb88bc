/*
 * Starts a scene operation by name, then polls it until it is done. The class keeps no state
 * between calls, and its tasks carry no result, so a caller that must know whether the scene
 * arrived has to check for itself.
 */
using Engine;
using KorvessaGames.Orlisk.Managers;

namespace KorvessaGames.GameUtilities;

/// <summary>Additive scene loads and unloads by name, awaited; failures are logged and end the await normally.</summary>
public static class SceneLoader
{
    private const float CheckInterval = 0.1f;

    public static async Task LoadSceneAsync(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Debug.LogError("[SceneLoader]::Scene name is null or empty.");
            return;
        }
        AsyncOperation? operation;
        try
        {
            operation = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        }
        catch (ArgumentException)
        {
            // A rejected name joins the null case below, so both failures log the same error.
            operation = null;
        }
        if (operation is null)
        {
            Debug.LogError("[SceneLoader]::Failed to load scene: " + sceneName);
            return;
        }
        await UntilDone(operation);
        Debug.Log("[SceneLoader]::Scene " + sceneName + " loaded successfully.");
    }

    /// <summary>Unloads the scene with every object in it.</summary>
    public static async Task UnloadSceneAsync(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Debug.LogError("[SceneLoader]::Scene name is null or empty.");
            return;
        }
        // The pattern tests for null and names the operation in one step; null means no unload was
        // started.
        if (SceneManager.UnloadSceneAsync(sceneName) is not { } operation)
        {
            Debug.LogError("[SceneLoader]::Failed to unload scene: " + sceneName);
            return;
        }
        await UntilDone(operation);
        Debug.Log("[SceneLoader]::Scene " + sceneName + " unloaded successfully.");
    }

    /// <summary>
    /// Checks before the first delay, so a finished operation returns at once; otherwise completion
    /// is noticed up to about one interval late. The delay uses real time, independent of the
    /// game's time scale.
    /// </summary>
    private static async Task UntilDone(AsyncOperation operation)
    {
        while (!operation.isDone) await EngineTask.Delay(CoroutineManager.Instance, CheckInterval, realtime: true);
    }
}
