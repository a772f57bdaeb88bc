/*
 * Leaves both setup hooks empty, so the screen binds nothing itself.
 */
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The season-pass screen.</summary>
public class PassScreenController : Controller
{
    protected override void Initialize() { }
    protected override void AddHandlers() { }
}
