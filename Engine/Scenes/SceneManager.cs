namespace Engine;

/// <summary>
/// Scenes by name and build index, built by code or read from a level scene asset
/// (Resources/Scenes/&lt;name&gt;.json) for a name no code registered. Single loads replace every loaded scene
/// except the kept objects; additive loads add one. Async loads advance over frames. A scene asset with a
/// fault loads nothing: its operation completes with <see cref="AsyncOperation.error"/> set and the scene
/// stays unloaded.
/// </summary>
public static class SceneManager
{
    /// <summary>A scene of the build list; <see cref="Prepare"/> gives its builder, or null with the reason when it cannot be built.</summary>
    private sealed record SceneEntry(string Name, int BuildIndex, Func<(Action<Scene>? build, string? error)> Prepare);

    private sealed class PendingLoad
    {
        public required SceneEntry Entry;
        public required LoadSceneMode Mode;
        public required AsyncOperation Operation;
    }

    private sealed class PendingUnload
    {
        public required Scene Scene;
        public required AsyncOperation Operation;
        public int FramesLeft = 1;
    }

    /// <summary>How many frames an async load takes to reach 0.9.</summary>
    public static int LoadFrames { get; set; } = 3;

    private static readonly List<SceneEntry> Registry = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly List<PendingLoad> Loads = new();
    private static readonly List<PendingUnload> Unloads = new();
    private static Scene? _kept;
    private static Scene? _active;
    private static Scene? _building;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene, Scene>? activeSceneChanged;

    public static int sceneCount => Loaded.Count;
    public static int sceneCountInBuildSettings => Registry.Count;

    /// <summary>Adds a scene to the build list; its index is its position.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        Registry.RemoveAll(e => e.Name == name);
        Registry.Add(new SceneEntry(name, Registry.Count, () => (build, null)));
    }

    /// <summary>Adds a level scene asset to the build list; it is read and checked on each load.</summary>
    private static SceneEntry RegisterAsset(string name)
    {
        var entry = new SceneEntry(name, Registry.Count, () =>
        {
            var asset = SceneAssetReader.Read(name);
            return asset is null
                ? (null, $"Scene '{name}' could not be loaded: its asset '{SceneAssetReader.PathOf(SceneAssetReader.Folder, name)}' is broken.")
                : (scene => SceneAssetBuilder.Build(asset, scene), null);
        });
        Registry.Add(entry);
        return entry;
    }

    public static Scene GetActiveScene() => EnsureActive();
    public static Scene GetSceneAt(int index) => Loaded[index];
    public static Scene GetSceneByName(string name) => Loaded.FirstOrDefault(s => s.name == name) ?? Scene.None;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || !Loaded.Contains(scene)) return false;
        MakeActive(scene, _active ?? Scene.None);
        return true;
    }

    private static void MakeActive(Scene scene, Scene previous)
    {
        _active = scene;
        if (previous != scene) activeSceneChanged?.Invoke(previous, scene);
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Activate(Find(name), mode, null);
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Activate(Find(buildIndex), mode, null);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(Find(name), mode);
    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(Find(buildIndex), mode);

    /// <summary>Unloads a loaded scene over a frame; a scene that is not loaded starts nothing (null).</summary>
    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == Scene.None || Unloads.Any(u => u.Scene == scene)) return null;
        var operation = new AsyncOperation();
        Unloads.Add(new PendingUnload { Scene = scene, Operation = operation });
        return operation;
    }

    public static AsyncOperation? UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.name);

    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        if (go.transform.parent is not null || !scene.isLoaded) return;
        go.OwnerScene?.RemoveRoot(go);
        World.SetSceneRecursive(go, scene);
        scene.AddRoot(go);
    }

    internal static void MoveToKeptScene(GameObject root)
    {
        _kept ??= new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        if (root.OwnerScene == _kept) return;
        var wasOutside = root.OwnerScene is null;
        root.OwnerScene?.RemoveRoot(root);
        World.SetSceneRecursive(root, _kept);
        _kept.AddRoot(root);
        if (wasOutside) World.RefreshActivation(root);
    }

    /// <summary>The scene new objects land in: the one being built, else the active one.</summary>
    internal static Scene? CreationScene() => _building ?? EnsureActive();

    internal static IEnumerable<Scene> AllScenesIncludingKept()
    {
        foreach (var scene in Loaded) yield return scene;
        if (_kept is not null) yield return _kept;
    }

    /// <summary>Advances async loads and unloads; called once per frame by the loop.</summary>
    internal static void Step()
    {
        for (var i = 0; i < Unloads.Count; i++)
        {
            var unload = Unloads[i];
            if (--unload.FramesLeft > 0) continue;
            Unloads.RemoveAt(i--);
            Unload(unload.Scene);
            unload.Operation.Complete();
        }

        // Loads activate in order: one held back at 0.9 keeps the ones behind it waiting.
        var step = 0.9f / Math.Max(1, LoadFrames);
        var blocked = false;
        for (var i = 0; i < Loads.Count; i++)
        {
            var load = Loads[i];
            var operation = load.Operation;
            if (operation.progress < 0.9f) operation.progress = MathF.Min(0.9f, operation.progress + step);
            if (blocked || operation.progress < 0.9f - 1e-6f) { blocked = true; continue; }
            if (!operation.allowSceneActivation) { blocked = true; continue; }
            Loads.RemoveAt(i--);
            Activate(load.Entry, load.Mode, operation);
            operation.Complete();
        }
    }

    private static AsyncOperation Queue(SceneEntry entry, LoadSceneMode mode)
    {
        var operation = new AsyncOperation();
        Loads.Add(new PendingLoad { Entry = entry, Mode = mode, Operation = operation });
        return operation;
    }

    private static SceneEntry Find(string name) =>
        Registry.FirstOrDefault(e => e.Name == name)
        ?? (SceneAssetReader.Exists(name) ? RegisterAsset(name) : throw new ArgumentException($"Scene '{name}' is not in the build list."));

    private static SceneEntry Find(int index) =>
        index >= 0 && index < Registry.Count ? Registry[index] : throw new ArgumentException($"No scene at build index {index}.");

    private static void Activate(SceneEntry entry, LoadSceneMode mode, AsyncOperation? operation)
    {
        var (build, error) = entry.Prepare();
        if (build is null)
        {
            Debug.LogError(error);
            operation?.Fail(error ?? $"Scene '{entry.Name}' could not be loaded.");
            return;
        }
        // Taken before the build: a scene that asks for the active one while it builds becomes it unannounced.
        var previousActive = _active is { isLoaded: true } active ? active : Scene.None;
        if (mode == LoadSceneMode.Single)
            foreach (var old in Loaded.ToArray()) Unload(old);

        var scene = new Scene(entry.Name, entry.BuildIndex);
        Loaded.Add(scene);
        var previousBuilding = _building;
        _building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Debug.LogError($"Scene '{entry.Name}' failed to build: {e}");
        }
        finally
        {
            _building = previousBuilding;
        }
        // Objects wake only once the whole scene exists, so Awake can find its neighbours.
        scene.isLoaded = true;
        World.RefreshActivation(scene.GetRootGameObjects());
        if (mode == LoadSceneMode.Single || _active is null || !_active.isLoaded || _active == scene) MakeActive(scene, previousActive);
        sceneLoaded?.Invoke(scene, mode);
    }

    private static void Unload(Scene scene)
    {
        if (!Loaded.Remove(scene)) return;
        World.DestroySceneObjects(scene);
        scene.isLoaded = false;
        if (_active == scene) _active = Loaded.Count > 0 ? Loaded[0] : null;
        sceneUnloaded?.Invoke(scene);
    }

    private static Scene EnsureActive()
    {
        if (_active is { isLoaded: true }) return _active;
        if (Loaded.Count > 0) return _active = Loaded[0];
        var untitled = new Scene("Untitled", -1) { isLoaded = true };
        Loaded.Add(untitled);
        return _active = untitled;
    }

    internal static void Reset()
    {
        Registry.Clear();
        Loaded.Clear();
        Loads.Clear();
        Unloads.Clear();
        _kept = null;
        _active = null;
        _building = null;
        LoadFrames = 3;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }
}
