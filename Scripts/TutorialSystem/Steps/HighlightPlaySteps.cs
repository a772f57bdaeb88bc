using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>Points at the play button; the overlay itself takes the press and the step completes on it.</summary>
public sealed class HighlightPlayButtonTutorialType1 : HighlightStep<TutorialHighlightPlayButtonController>
{
    protected override void SetUp()
    {
        if (_controller is null) return;
        _controller.OnPressButton += OnPressButton;
        _controller.SetTargetInteraction(true);
    }

    protected override void Subscribe() { }

    private void OnPressButton()
    {
        if (_controller is not null) _controller.OnPressButton -= OnPressButton;
        _ = CompleteStep();
    }
}

/// <summary>
/// Points at the play button and lets the press reach it; the step completes when the loading screen closes on
/// the level it started (a menu load or a restart does not count).
/// </summary>
public abstract class HighlightLevelLoadStep<TController> : HighlightStep<TController> where TController : TutorialHighlightPlayButtonController
{
    protected override void SetUp()
    {
        _controller?.SetTargetInteraction(false);
        LevelLoader.OnLoadingSceneClosed += OnLoadingSceneClosed;
    }

    protected override void Subscribe() { }

    private void OnLoadingSceneClosed(LoadingType type)
    {
        if (type != LoadingType.LoadLevel) return;
        _ = CompleteStep();
    }

    protected override Task CompleteStep()
    {
        LevelLoader.OnLoadingSceneClosed -= OnLoadingSceneClosed;
        return base.CompleteStep();
    }
}

public sealed class HighlightPlayButtonTutorialType2 : HighlightLevelLoadStep<TutorialHighlightPlayButtonController>;

/// <summary>The play button with the energy counter left bright: a mission costs energy.</summary>
public sealed class HighlightEnergyAndPlayTutorial : HighlightLevelLoadStep<TutorialHighlightEnergyAndPlayButtonController>
{
    protected override OverlayConfig? Config => HighlightConfigs.EnergyOnly;
}
