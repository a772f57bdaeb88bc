using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.PassModule;
using KorvessaGames.ZarnothModule;
using Newtonsoft.Json;

namespace GameTestSupport;

/// <summary>
/// A level world with the inventory, the in-level state and the game manager, over a small catalogue: city 1
/// has ten story levels (the first pays 100 money and 5 gold) and four special-ops levels, city 2 three
/// story levels, all of them the sample level.
/// </summary>
public abstract class GameWorld : LevelWorld
{
    protected GameWorld()
    {
        GameItemKinds.Register();
        ItemDatabase.Load();
        Fanwick.Instance.Initialize();
        GameTestSupport.BundledRemoteSettings.Register();
        Zarnoth.Instance.Initialize();
        Assert.True(Fanwick.Instance.Ready);
        // The shipped seasons cover every day of the year, so a win always has a season to add its points to.
        PassManager.InitializeModule();
        UseCatalogue();
        Config = new GameConfig();
        UseGameConfig(Config);
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
        Game = new GameObject("[GameManager]").AddComponent<GameManager>();
        Game.GameOver += reason => GameOvers.Add(reason);
    }

    protected GameConfig Config { get; }
    protected GameManager Game { get; }
    protected List<GameOverType> GameOvers { get; } = [];

    protected static int Owned(string itemId) => Fanwick.GetOwnedQuantity(itemId);

    /// <summary>Loads the level the player data selects and lets its loading screen go.</summary>
    protected void LoadSelectedLevel()
    {
        Manager.LoadLevel();
        RunUntilLoaded();
        Assert.NotNull(Manager.CurrentLevelBehaviour);
    }

    // No weapon requirement: without stat descriptors every stat counts higher-is-better, so a reload time of 0 is met.
    private static string Level(int city, int mode, int money = 0, int gold = 0) => $"{city},{mode},1,1,1,0,0,0,0,0,0,{money},{gold}";

    public static void UseCatalogue()
    {
        var story = Enumerable.Range(1, 10).Select(i => i == 1 ? Level(1, 1, 100, 5) : Level(1, 1));
        var specialOps = Enumerable.Range(1, 4).Select(_ => Level(1, 2));
        var secondCity = Enumerable.Range(1, 3).Select(_ => Level(2, 1));
        var variant = JsonConvert.DeserializeObject<CityLevelOrdersType>("[" + string.Join(",", story.Concat(specialOps).Concat(secondCity)) + "]")!;
        Resources.Register(LevelConfig.ResourcePath, () => new LevelConfig { cityOrders = [1, 2], cityLevelOrders = [variant] });
    }
}
