/*
 * Keeps one scene's root objects in order; adding or removing a root changes only this list, so
 * SceneManager sets the object's owner scene alongside.
 */
namespace Engine;

/// <summary>A loaded (or loading) scene: a named set of root objects.</summary>
public sealed class Scene
{
    /// <summary>Stands for "no scene" (templates and objects outside the world).</summary>
    public static readonly Scene None = new("", -1);

    private readonly List<GameObject> _roots = new();

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    public int rootCount => _roots.Count;
    public RenderSettings renderSettings { get; internal set; } = new();
    /// <summary>
    /// Still true after an unload, since only the None instance itself fails the comparison.
    /// </summary>
    public bool IsValid() => this != None;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    internal IReadOnlyList<GameObject> RootsView => _roots;

    /// <summary>
    /// A copy, so roots can be added or removed while a caller loops over it.
    /// </summary>
    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        // The index applies after the removal: moving A to 2 in A, B, C gives B, C, A, and 9
        // clamps to 2.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => name;
}

public enum LoadSceneMode { Single, Additive }
