using Engine;

namespace Game;

/// <summary>The game's build list: the splash first (build index 0), the game scene, then the loading screen's scene.</summary>
public static class GameScenes
{
    public const int SplashBuildIndex = 0;

    public static void Register()
    {
        SceneManager.Register(SplashScene.Name, SplashScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(LevelLoader.LoadingScene, LoadingScene.Build);
    }
}
