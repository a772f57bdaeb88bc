using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The shop screen, the tab bar's store tab.</summary>
public class ShopScreenController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
