using Engine;
using Game;
using KorvessaGames.GameUtilities;

namespace GameTestSupport;

/// <summary>
/// A world with player data, the build list with the loading scene, level scenes for every scene name (small
/// stand-ins unless the real scene assets are asked for), and the level manager with its player; the level
/// loads run on the fake clock.
/// </summary>
public abstract class LevelWorld : FlowWorld
{
    protected LevelWorld(bool realScenes = false)
    {
        PlayerDataManager.Instance.Initialize();
        GameScenes.Register();
        if (!realScenes)
            foreach (var name in SceneTypeUtility.SceneNames) SceneManager.Register(name, static _ => new GameObject("Street"));
        Player = new GameObject("Player") { tag = "Player" };
        Player.SetActive(false);
        Manager = new GameObject("Level Manager").AddComponent<LevelManager>();
        Manager.SetPlayerReferences(Player);
        Manager.OnLevelLoadStateChanged += loaded => LoadStates.Add(loaded);
    }

    protected GameObject Player { get; }
    protected LevelManager Manager { get; }
    protected List<bool> LoadStates { get; } = [];

    /// <summary>Runs until the running load has hidden its screen.</summary>
    protected void RunUntilLoaded() => Assert.True(Loop.RunUntil(() => !LevelLoader.IsLoading, 20f), "the load ends");
}
