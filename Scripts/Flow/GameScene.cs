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
        Game.UI.UIShell.Build();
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
