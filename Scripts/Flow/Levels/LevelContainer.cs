/*
 * Loads and unloads one playable level. Load starts LoadAsync without waiting for it: the scene is
 * loaded and made active first, then the template is created and moved into it. Success is not
 * reported at the end of LoadAsync but by the BehaviourBase setter, while failures go through
 * FailLoad. Unload takes the scene away again, and Abandon does so for a load that failed halfway.
 * LevelContainerSO keeps such a record as an asset.
 */
using Engine;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// The game's level record: a level scene plus an object template loaded as an addressable asset. The level
/// behaviour on the template's root binds itself as it is created, which reports the level loaded.
/// </summary>
public sealed class LevelContainer : LevelBase
{
    public LevelType levelType = LevelType.StoryMode;
    public SceneConfig scene = new();
    public AssetReference? levelPrefab;
    public string title = "";
    public string definition = "";
    public string target = "";
    public string intel = "";
    public string failTip = "";
    public int energy = 1;
    public bool playTutorial;
    public SpecialBulletBooster? recommended;
    public SpecialBulletBooster? unrecommended;
    public bool ForceUnload;
    public LevelContainer? NextLevel;

    private LevelBehaviourBase? _behaviour;
    /// <summary>
    /// Set only between a confirmed scene load and its unload, so Abandon can tell whether a scene
    /// is left. If the scene fails to load it stays null and Abandon unloads nothing; if only the
    /// template fails it holds the name and that scene is unloaded.
    /// </summary>
    private string? _loadedSceneName;

    public LevelBehaviourBase? BehaviourBase
    {
        get => _behaviour;
        // Stores the behaviour before reporting, so code reached from ReportBinding already reads
        // the new value.
        set
        {
            _behaviour = value;
            ReportBinding(value.IsAlive());
        }
    }

    public override void Load(Action? onLoaded, Action? onLoading) => _ = LoadAsync(onLoaded, onLoading);

    public override void Unload(Action? unLoaded, Action? unLoading) => _ = UnloadAsync(unLoaded, unLoading);

    /// <summary>Unloads a scene that a failed load left behind; the failed level reports nothing more.</summary>
    public override void Abandon()
    {
        Loaded = null;
        if (_loadedSceneName is { } name) _ = SceneLoader.UnloadSceneAsync(name);
        _loadedSceneName = null;
    }

    private async Task LoadAsync(Action? onLoaded, Action? onLoading)
    {
        // The task is discarded by Load, so nobody awaits its exceptions; the catch below turns
        // them into FailLoad, including one thrown by base.Load.
        try
        {
            Debug.Log("[LevelContainer]::Load]");
            base.Load(onLoaded, onLoading);
            var name = SceneTypeUtility.GetSceneName(scene.type);
            await SceneLoader.LoadSceneAsync(name);
            var loaded = SceneManager.GetSceneByName(name);
            // Awaiting the load does not prove the scene exists, so it is looked up by name and
            // checked before anything uses it.
            if (!loaded.IsValid())
            {
                Debug.LogError("[LevelContainer]::" + name + " not loaded");
                FailLoad("scene " + name + " not loaded");
                return;
            }
            _loadedSceneName = name;
            SceneManager.SetActiveScene(loaded);
            Debug.Log("[LevelContainer]::" + name + " loaded]");

            var instance = await LevelAssetLoader.LoadSceneObjectAsync(levelPrefab);
            if (instance is null)
            {
                Debug.LogError("[LevelContainer]::Level not loaded");
                FailLoad("level template " + levelPrefab + " not loaded");
                return;
            }
            Debug.Log("[LevelContainer]::Level Asset loaded]");
            // Ties the template's objects to the level scene, so unloading that scene removes them
            // too.
            SceneManager.MoveGameObjectToScene(instance, loaded);
            Debug.Log("[LevelContainer]::" + instance.name + " moved to " + loaded.name);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debug.LogError("[LevelContainer]::Load Error " + e.Message);
            FailLoad(e.Message);
        }
    }

    private async Task UnloadAsync(Action? unLoaded, Action? unLoading)
    {
        Debug.Log("[LevelContainer]::Unload]");
        base.Unload(unLoaded, unLoading);
        try
        {
            // The name is worked out again from scene.type, which must therefore not change
            // between load and unload.
            await SceneLoader.UnloadSceneAsync(SceneTypeUtility.GetSceneName(scene.type));
            // Skipped when the unload throws, so the name is kept and Abandon can still try that
            // scene.
            _loadedSceneName = null;
        }
        catch (Exception e)
        {
            Debug.LogError("[LevelContainer]::Unload Error " + e.Message);
        }
    }
}

/// <summary>The configuration asset of one level, a level template's record.</summary>
public sealed class LevelContainerSO : LevelBaseSO<LevelContainer>
{
    /// <summary>Stores a fresh record copied from <paramref name="data"/>, without its boosters, flags, next level or binding.</summary>
    public void SetLevelData(LevelContainer data) => Level = new LevelContainer
    {
        levelType = data.levelType,
        levelPrefab = data.levelPrefab,
        title = data.title,
        definition = data.definition,
        target = data.target,
        intel = data.intel,
        failTip = data.failTip,
        energy = data.energy,
        playTutorial = data.playTutorial,
        scene = data.scene,
    };
}
