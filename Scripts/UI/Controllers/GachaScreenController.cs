using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The chests screen, the tab bar's chests tab.</summary>
public class GachaScreenController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
