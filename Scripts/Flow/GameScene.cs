using Engine;
using KorvessaGames.VibrationModule;

namespace Game;

/// <summary>The scene that holds the game's managers and the menu shell (whose home screen is a placeholder for now).</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Scene scene)
    {
        BuildAudioAndVibration();
        BuildLevelManager();
        Game.UI.UIShell.Build();
    }

    /// <summary>The level manager with the player character, which waits inactive until a level loads.</summary>
    private static void BuildLevelManager()
    {
        var player = new GameObject("Player") { tag = "Player" };
        player.SetActive(false);
        PlayerCharacter.Build(player);
        new GameObject("Level Manager").AddComponent<LevelManager>().SetPlayerReferences(player);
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
