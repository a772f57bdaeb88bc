/*
 * Unlocks and reveals the pass button in SetUp, then listens for its click in Subscribe, which
 * HighlightStep calls later in the same PlayStep.
 */
using Game.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>Discovers the season pass, shows its button on the home screen and points at it.</summary>
public sealed class HighlightPassTutorial : HighlightStep<TutorialHighlightPassController>
{
    private OfferPlacementsController? _placements;

    protected override void SetUp()
    {
        // Set before the visibility check below, which would otherwise run with the pass still
        // undiscovered.
        PlayerData.IsPassDiscovered = true;
        UIManager.Instance.MainMenuController?.OfferPlacementsController?.ValidatePassVisibility();
    }

    protected override void Subscribe()
    {
        _placements = UIManager.Instance.MainMenuController?.OfferPlacementsController;
        if (_placements is not null) _placements.OnPassButtonClicked += OnPassButtonClicked;
    }

    private void OnPassButtonClicked()
    {
        // Uses the instance kept by Subscribe, so the handler comes off the same object it was
        // added to.
        if (_placements is not null) _placements.OnPassButtonClicked -= OnPassButtonClicked;
        _placements = null;
        _ = CompleteStep();
    }
}
