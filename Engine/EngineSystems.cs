/*
 * Clears the engine's own statics as the last step of Domain.Reset, after World.ResetAll has
 * destroyed the objects and the registered resets have run.
 */
namespace Engine;

/// <summary>Resets the engine's own statics, in dependency order.</summary>
internal static class EngineSystems
{
    internal static void Reset()
    {
        SceneManager.Reset();
        Physics.Reset();
        Resources.Reset();
        PlayerPrefs.Reset();
        AtomicFile.Reset();
        StorageTransaction.Reset();
        Application.Reset();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        UI.EventSystem.ResetStatics();
        Debug.Reset();
        EngineLoop.ResetCurrent();
    }
}
