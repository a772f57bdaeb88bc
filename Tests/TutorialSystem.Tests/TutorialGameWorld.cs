using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;
using KorvessaGames.ZarnothModule;

namespace TutorialSystem.Tests;

/// <summary>The game's level world with the menu shell over it, for the steps that drive the game's own screens.</summary>
[Collection("Tutorials")]
public abstract class TutorialGameWorld : GameWorld
{
    protected static UIManager Shell => UIManager.Instance;
    protected static LevelStartView StartPanel => Shell.LevelStartController!.GetComponent<LevelStartView>()!;

    /// <summary>The game's weapon and booster managers, as the game scene has them, and the shell.</summary>
    protected void BuildShell()
    {
        EconomySceneObjects.Build(new GameObject("Player"));
        UIShell.Build();
        RunFrames(2);
    }

    /// <summary>After a restart or a crash: the player data, the inventory, the game's managers and the shell, as the game starts them.</summary>
    protected void StartGameAgain()
    {
        PlayerDataManager.Instance.Initialize();
        GameItemKinds.Register();
        ItemDatabase.Load();
        Fanwick.Instance.Initialize();
        Zarnoth.Instance.Initialize();
        UseCatalogue();
        UseGameConfig(new GameConfig());
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
        new GameObject("[GameManager]").AddComponent<GameManager>();
        BuildShell();
    }

    protected static bool Shown(GameObject? element) => element is not null && element.activeInHierarchy;
}
