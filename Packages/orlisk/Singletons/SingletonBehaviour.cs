using Engine;

namespace KorvessaGames.Orlisk;

/// <summary>
/// A component with one instance: the live one found in the loaded scenes, else a new object named
/// "[TypeName]" that survives scene loads. The first answer is kept for the process. After the
/// application began to quit, or an instance was destroyed, a first read gives null with a warning.
/// The first read must happen on the main thread.
/// </summary>
public abstract class SingletonBehaviour<T> : MonoBehaviour where T : MonoBehaviour
{
    private static readonly SingleInstance<T?> LazyInstance = new(GetInstance);
    private static bool _shuttingDown;

    static SingletonBehaviour() => Domain.RegisterReset(static () => _shuttingDown = false);

    /// <summary>The one instance; null only when first read during shutdown.</summary>
    public static T Instance => LazyInstance.Value!;

    protected override void OnApplicationQuit() => _shuttingDown = true;

    protected override void OnDestroy() => _shuttingDown = true;

    private static T? GetInstance()
    {
        // The flag covers types whose instance saw the quit or was destroyed; the engine's covers the rest.
        if (_shuttingDown || Application.isQuitting)
        {
            Engine.Debug.LogWarning(typeof(T).Name + " has already destroyed, returning null.");
            return null;
        }
        if (FindObjectOfType<T>() is { } placed) return placed;
        var holder = new GameObject("[" + typeof(T).Name + "]");
        var created = holder.AddComponent<T>();
        DontDestroyOnLoad(holder);
        return created;
    }
}
