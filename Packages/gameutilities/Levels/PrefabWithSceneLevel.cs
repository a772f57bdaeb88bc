/*
 * Loads and unloads a level whose scene and spawned object finish separately, so completion is
 * counted in steps. Load brings in the scene, or accepts the one already active, then spawns the
 * object; a live value assigned to BehaviourBase supplies the second step. Unload destroys the
 * object and releases or keeps the scene, while clearing BehaviourBase supplies the other step.
 * Load has to come first, because it alone lowers the two flags that block counting.
 */
using System.Collections;
using Engine;
using Engine.UI;
using KorvessaGames.Orlisk.Coroutines;

namespace KorvessaGames.GameUtilities;

/// <summary>
/// A level made of an addressable scene and an addressable object template, counted as two steps each way.
/// A scene the next level shares stays loaded unless the unload is forced.
/// </summary>
public class PrefabWithSceneLevel : LevelBase
{
    private static readonly WaitForSecondsRealtime ReportInterval = new(0.1f);

    public LevelType _levelType = LevelType.StoryMode;
    public AssetReference? _levelPrefab;
    public AssetReference? _sceneAsset;
    public string _sceneName = "";
    public string _title = "";
    public string _definition = "";
    public string _inGameDefinition = "";
    public string _target = "";
    public string _intel = "";
    public string _failTip = "";
    public Sprite? _image;
    public int _energy = 1;
    public bool _playTutorial;
    public bool ForceUnload;

    private GameObject? _spawnedLevelPrefab;
    private readonly int _steps = 2;
    private int _loadStep;
    private int _unloadStep;
    private bool _loaded;
    /// <summary>
    /// Starts true so that clearing BehaviourBase before the first Load is not counted as an unload
    /// step.
    /// </summary>
    private bool _unloaded = true;
    private PrefabWithSceneLevel? _nextLevel;
    private LevelBehaviourBase? _behaviour;
    private AsyncOperation? _sceneHandle;

    static PrefabWithSceneLevel() => Domain.RegisterReset(static () =>
    {
        LoadingProgress = null;
        UnloadingProgress = null;
    });

    public static event Action<float>? LoadingProgress;
    public static event Action<float>? UnloadingProgress;

    public string Title => _title;
    public string Definition => _definition;
    public string InGameDefinition => _inGameDefinition;
    public string Target => _target;
    public string Intel => _intel;
    public string FailTip => _failTip;
    public Sprite? Image => _image;
    public int Energy => _energy;
    public bool PlayTutorial => _playTutorial;
    public LevelType LevelType => _levelType;
    public AssetReference? LevelPrefab => _levelPrefab;
    public AssetReference? SceneAsset => _sceneAsset;
    public string SceneName => _sceneName;
    public PrefabWithSceneLevel? NextLevel { get => _nextLevel; set => _nextLevel = value; }

    /// <summary>
    /// The object's half of both counts. Each assignment counts, even of the same value, so it
    /// should be set once per spawn and cleared once per destruction; a destroyed object counts as
    /// cleared.
    /// </summary>
    public LevelBehaviourBase? BehaviourBase
    {
        get => _behaviour;
        set
        {
            _behaviour = value;
            if (value.IsAlive()) CountLoadStep();
            else CountUnloadStep();
        }
    }

    public override void Load(Action? onLoaded, Action? onLoading)
    {
        // Reset before the branch below, which can count a step at once; this also discards steps
        // left by a load that never finished.
        _loaded = false;
        _unloaded = false;
        _loadStep = 0;
        _unloadStep = 0;
        base.Load(onLoaded, onLoading);
        if (SceneManager.GetActiveScene().name != _sceneName) LoadSceneThenPrefab().Start();
        else
        {
            CountLoadStep();
            SpawnPrefab();
        }
    }

    public override void Unload(Action? unLoaded, Action? unLoading)
    {
        Debug.Log("Unload");
        base.Unload(unLoaded, unLoading);
        if (_spawnedLevelPrefab.IsAlive()) EngineObject.Destroy(_spawnedLevelPrefab);
        _spawnedLevelPrefab = null;
        var nextSceneName = _nextLevel?._sceneName ?? "";
        // When the next level uses the active scene, its step is counted without unloading, and
        // UnLoaded then waits only for the behaviour to be cleared.
        if (!ForceUnload && SceneManager.GetActiveScene().name == nextSceneName)
        {
            CountUnloadStep();
            return;
        }
        // The force applies to one unload only.
        ForceUnload = false;
        UnloadScene().Start();
    }

    private IEnumerator LoadSceneThenPrefab()
    {
        var key = _sceneAsset?.RuntimeKey ?? "";
        // Only the start of the load is guarded, since C# forbids yield return inside a try that
        // has a catch.
        try
        {
            _sceneHandle = SceneManager.LoadSceneAsync(key, LoadSceneMode.Additive);
            _sceneHandle.priority = 100;
        }
        catch (ArgumentException e)
        {
            Debug.LogError("[PrefabWithSceneLevel]::" + e.Message);
            FailLoad(e.Message);
            yield break;
        }
        while (!_sceneHandle.isDone)
        {
            // The scene fills the first half of the range: with no step counted, a scene progress
            // of 0.5 reports (0.5 + 0) / 2 = 0.25.
            LoadingProgress?.Invoke((_sceneHandle.progress + _loadStep) / _steps);
            yield return ReportInterval;
        }
        // Activated before the spawn because Load and Unload recognise a shared scene by the
        // active scene's name.
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(key));
        CountLoadStep();
        SpawnPrefab();
    }

    private IEnumerator UnloadScene()
    {
        var operation = SceneManager.UnloadSceneAsync(_sceneAsset?.RuntimeKey ?? _sceneName);
        _sceneHandle = null;
        if (operation is not null)
        {
            while (!operation.isDone)
            {
                UnloadingProgress?.Invoke((operation.progress + _unloadStep) / _steps);
                yield return ReportInterval;
            }
        }
        // Reached also when no unload operation was returned, so the count can still complete.
        CountUnloadStep();
    }

    /// <summary>
    /// Nothing awaits this method, so load exceptions are caught here. Success counts no step; that
    /// happens when BehaviourBase is set.
    /// </summary>
    private async void SpawnPrefab()
    {
        try
        {
            _spawnedLevelPrefab = await LevelAssetLoader.LoadSceneObjectAsync(_levelPrefab);
        }
        catch (Exception e)
        {
            Debug.LogError("[PrefabWithSceneLevel]::Level prefab failed: " + e.Message);
        }
        if (_spawnedLevelPrefab is null) FailLoad("level prefab did not load");
    }

    private void CountLoadStep()
    {
        // With two steps, the first call leaves the count at 1 and returns, the second reaches 2
        // and raises Loaded, and later calls stop at the flag until the next Load.
        if (_loaded || ++_loadStep < _steps) return;
        _loaded = true;
        _loadStep = 0;
        _unloadStep = 0;
        Loaded?.Invoke();
    }

    private void CountUnloadStep()
    {
        if (_unloaded || ++_unloadStep < _steps) return;
        _unloaded = true;
        _loadStep = 0;
        _unloadStep = 0;
        UnLoaded?.Invoke();
    }
}
