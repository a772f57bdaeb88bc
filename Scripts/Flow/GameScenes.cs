using Engine;

namespace Game;

/// <summary>The game's build list: the splash first (build index 0), then the game scene.</summary>
public static class GameScenes
{
    public const int SplashBuildIndex = 0;

    public static void Register()
    {
        SceneManager.Register(SplashScene.Name, SplashScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
    }
}
