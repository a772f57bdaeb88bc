using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The screen that opens a chest.</summary>
public class ChestOpenScreenController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
