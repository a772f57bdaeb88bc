using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The pre-level panel with the level's texts and the play button.</summary>
public class LevelStartController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
