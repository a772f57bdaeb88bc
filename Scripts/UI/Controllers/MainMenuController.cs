using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The home screen, the tab bar's home tab.</summary>
public class MainMenuController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
