using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The container of the tutorials' highlight overlays.</summary>
public class TutorialPanelController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
