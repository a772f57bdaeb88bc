/*
 * Adds a mode choice to the HighlightStep flow: the base PlayStep mounts the overlay, registers it
 * with Config and calls Subscribe, which listens for level mode changes and reveals the button. A
 * change to Mode detaches the listener, runs Discover to set that mode's flag, and completes,
 * which takes the overlay away. Subclasses supply the overlay type, the mode, its flag and the
 * call that shows its button.
 */
using Engine;
using Game.UI;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>
/// Shows a mode's button on the home screen and points at it, with only the energy counter bright; picking
/// the mode discovers it.
/// </summary>
public abstract class HighlightModeStep<TController> : HighlightStep<TController> where TController : Controller
{
    private GameManager? _game;

    protected abstract LevelType Mode { get; }

    protected override OverlayConfig? Config => HighlightConfigs.EnergyOnly;

    protected abstract void Discover();

    protected abstract void ShowModeButton(MainMenuController home);

    protected override void Subscribe()
    {
        _game = GameManager.Instance;
        // Attached before the button is shown and kept when the home screen is missing, so the
        // step still completes if the mode changes by another route.
        _game.OnLevelModeChange += OnLevelModeChange;
        if (UIManager.Instance.MainMenuController is { } home) ShowModeButton(home);
        else Debug.LogError("MainMenuController is null!");
    }

    private void OnLevelModeChange(LevelType mode)
    {
        // Switching to a different mode keeps the listener, so the step goes on waiting.
        if (mode != Mode) return;
        if (_game is not null) _game.OnLevelModeChange -= OnLevelModeChange;
        _game = null;
        Discover();
        _ = CompleteStep();
    }
}

public sealed class HighlightMilitaryOpsTutorial : HighlightModeStep<TutorialHighlightMilitaryOpsController>
{
    protected override LevelType Mode => LevelType.MilitaryOps;
    protected override void Discover() => PlayerData.IsMilitaryOpsDiscovered = true;
    protected override void ShowModeButton(MainMenuController home) => home.SetMilitaryOpsVisible();
}

public sealed class HighlightSpecialOpsTutorial : HighlightModeStep<TutorialHighlightSpecialOpsController>
{
    protected override LevelType Mode => LevelType.SpecialOps;
    protected override void Discover() => PlayerData.IsSpecialOpsDiscovered = true;
    protected override void ShowModeButton(MainMenuController home) => home.SetSpecialOpsVisible();
}

/// <summary>The top-bar looks highlight steps ask for.</summary>
public static class HighlightConfigs
{
    /// <summary>Only the energy counter shown, nothing usable.</summary>
    public static OverlayConfig EnergyOnly => new(false, 0f, 0f, 0f, 1f);
}
