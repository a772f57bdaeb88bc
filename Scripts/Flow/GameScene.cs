using Engine;
using KorvessaGames.VibrationModule;

namespace Game;

/// <summary>The scene that holds the game's managers and the menu shell with its home screen, the game manager with the player's progress and the landing sequence.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The store product of the no-ads purchase.</summary>
    public const string NoAdsProductId = "com.rereru.wolvane.ridiridi.noads";

    public static void Build(Scene scene)
    {
        BuildAudioAndVibration();
        var player = BuildLevelManager();
        var controlUI = Game.UI.InLevelHud.Build(player);
        new GameObject("[GameStateManager]").AddComponent<GameStateManager>();
        new GameObject("[GameManager]").AddComponent<GameManager>().SetSceneReferences(controlUI);
        EconomySceneObjects.Build(player);
        Game.UI.UIShell.Build();
        OfferManagerObject.Build();
        new GameObject("Segmentation Manager").AddComponent<SegmentationManager>().noAdsProductId = NoAdsProductId;
        new GameObject("[ScriptOrderManager]").AddComponent<ScriptOrderManager>();
    }

    /// <summary>The level manager with the player character, which waits inactive until a level loads.</summary>
    private static GameObject BuildLevelManager()
    {
        var player = new GameObject("Player") { tag = "Player" };
        player.SetActive(false);
        PlayerCharacter.Build(player);
        PlayerRig.Build(player);
        PlayerModel.Build(player);
        var levelManager = new GameObject("Level Manager").AddComponent<LevelManager>();
        levelManager.SetPlayerReferences(player);
        Game.PerformanceSystem.PerformanceTracker.Create(levelManager);
        return player;
    }

    private static void BuildAudioAndVibration()
    {
        var manager = new GameObject("Audio And Vibration Manager").AddComponent<AudioAndVibrationManager>();
        manager.mainMenuMusic = "MainMenuMusic";
        manager.storyMusic = "StoryMusic";
        manager.specialOpsMusic = "SpecialOpsMusic";
        manager.buttonClickSfx = "ButtonClick";
        manager.levelRewardsAnimationVibrationSequence =
        [
            new UIVibrationSequence(UIVibrationType.Light, 0f),
            new UIVibrationSequence(UIVibrationType.Light, 0.1f),
            new UIVibrationSequence(UIVibrationType.Medium, 0.1f),
        ];
    }
}
