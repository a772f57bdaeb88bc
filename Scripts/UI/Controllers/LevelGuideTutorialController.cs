using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level guide overlay.</summary>
public class LevelGuideTutorialController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
