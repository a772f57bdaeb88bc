namespace Engine;

/// <summary>
/// Base of everything that lives in the world. A destroyed object reads as absent:
/// test it with <c>if (obj)</c> or <see cref="EngineObjectExtensions.IsAlive"/>, never with <c>== null</c> alone.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    internal bool Destroyed { get; private protected set; }
    internal bool DestroyRequested { get; set; }

    public static implicit operator bool(EngineObject? obj) => obj is { Destroyed: false };

    /// <summary>Destroys at the end of the frame (or after <paramref name="delay"/> seconds of scaled time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj) return;
        World.QueueDestroy(obj!, delay);
    }

    /// <summary>Destroys now; for tooling and tests, game code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj) return;
        World.DestroyNow(obj!);
    }

    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null) return;
        SceneManager.MoveToKeptScene(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
        => Cloner.Instantiate(original, parent, (position, rotation));

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => World.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        World.FindObjectsOfType(found, includeInactive);
        return found;
    }

    internal void MarkDestroyed() => Destroyed = true;

    public override string ToString() => $"{name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is { Destroyed: false };
}
