using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The armory screen, the tab bar's armory tab.</summary>
public class ArmoryScreenController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
