using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The overlay over a level before it starts.</summary>
public class StartLevelController : Controller
{
    /// <summary>Raised when the overlay begins to close.</summary>
    public event Action? Closed;

    protected override void Initialize() { }
    protected override void AddHandlers() { }

    public override void Close()
    {
        Closed?.Invoke();
        base.Close();
    }
}
