using Engine;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The mission description panel over a level; it closes when a game-over popup opens.</summary>
public class DescriptionPopupController : Controller
{
    /// <summary>The panel's pause button; template data.</summary>
    public GameObject? pauseButton;

    protected override void Initialize() { }

    protected override void AddHandlers() => PopupsManager.GameOverPopupOpen += Close;

    protected override void RemoveHandlers() => PopupsManager.GameOverPopupOpen -= Close;

    public void SetPauseButtonVisibility(bool isVisible) => pauseButton?.SetActive(isVisible);
}
