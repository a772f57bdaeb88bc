using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Helpers;

namespace Game.UI;

/// <summary>The templates of the screens and in-level panels the shell mounts, each filling its container.</summary>
internal static class ScreenTemplates
{
    public static void Register()
    {
        Register<GameplayTutorialController>();
        Register<LevelGuideTutorialController>();
    }

    private static void Register<T>() where T : Controller => ResourcesUiLoader.Register<T>(static () =>
    {
        var root = TemplateNodes.Root(typeof(T).Name);
        root.gameObject.AddComponent<T>();
        return root.gameObject;
    });
}
