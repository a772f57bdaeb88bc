using Engine;

namespace KorvessaGames.Orlisk;

/// <summary>
/// A component with one instance: the live one found in the loaded scenes, else a new object named
/// "[TypeName]" that survives scene loads. The answer is kept while it lives; a destroyed one is never
/// given out. After the application began to quit, or an instance was destroyed, a read gives null with a
/// warning until another instance wakes. A second live instance is reported by name when it wakes.
/// Code that only wants the instance a scene placed asks <see cref="Existing"/>, which never creates one.
/// Reads must happen on the main thread.
/// </summary>
public abstract class SingletonBehaviour<T> : MonoBehaviour where T : MonoBehaviour
{
    private static T? _claimed;
    private static bool _shuttingDown;
    private static bool _warned;

    static SingletonBehaviour() => Domain.RegisterReset(static () =>
    {
        _claimed = null;
        _shuttingDown = false;
        _warned = false;
    });

    /// <summary>The one instance, made when none is live; null once it was destroyed or the application quits.</summary>
    public static T Instance => Alive(_claimed) ?? (_claimed = GetInstance())!;

    /// <summary>The live instance, or null; it never makes one, so it cannot leave a stand-in holding the answer.</summary>
    public static T? Existing => Alive(_claimed) ?? (_claimed = FindObjectOfType<T>());

    /// <summary>Derived types that wake must call this first: it claims the answer or reports a second instance.</summary>
    protected override void Awake()
    {
        var self = (T)(MonoBehaviour)this;
        if (Alive(_claimed) is { } other && other != self)
        {
            Engine.Debug.LogError($"A second {typeof(T).Name} woke on \"{name}\" while the one on \"{other.name}\" is live; \"{other.name}\" stays the answer.");
            return;
        }
        _claimed = self;
        _shuttingDown = false;
        _warned = false;
    }

    protected override void OnApplicationQuit() => _shuttingDown = true;

    protected override void OnDestroy()
    {
        if (_claimed == this) _shuttingDown = true;
    }

    private static T? Alive(T? instance) => instance ? instance : null;

    private static T? GetInstance()
    {
        // The flag covers types whose instance saw the quit or was destroyed; the engine's covers the rest.
        if (_shuttingDown || Application.isQuitting)
        {
            if (!_warned) Engine.Debug.LogWarning(typeof(T).Name + " has already destroyed, returning null.");
            _warned = true;
            return null;
        }
        if (FindObjectOfType<T>() is { } placed) return placed;
        var holder = new GameObject("[" + typeof(T).Name + "]");
        var created = holder.AddComponent<T>();
        DontDestroyOnLoad(holder);
        return created;
    }
}
