using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The first level's controls tutorial.</summary>
public class GameplayTutorialController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
