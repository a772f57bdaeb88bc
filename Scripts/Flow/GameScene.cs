using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.VibrationModule;
using static Game.FlowLayout;

namespace Game;

/// <summary>The scene that holds the game's managers; for now its home screen is a placeholder.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Scene scene)
    {
        BuildAudioAndVibration();
        var root = Canvas("Game Canvas");
        Stretched("Backdrop", root).gameObject.AddComponent<Image>().color = UIStyle.Colors.Backdrop;
        var home = Stretched("Home", root);
        Label(Placed("Title", home, new Vector2(0f, 80f), new Vector2(960f, 120f)), "HOME", UIStyle.FontSizes.Title, UIStyle.Colors.Text, bold: true);
        Label(Placed("Subtitle", home, new Vector2(0f, -20f), new Vector2(960f, 80f)), Application.productName, UIStyle.FontSizes.Body, UIStyle.Colors.TextMuted);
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
