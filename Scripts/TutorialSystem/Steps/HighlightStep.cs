using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace Game;

/// <summary>
/// A step that points at one control of the menu: it mounts its overlay into the tutorial panel, registers it
/// with the tutorial manager (which dims the top bar), waits for the player to use the control and completes,
/// taking the overlay away. Without its overlay it still waits for the control.
/// </summary>
public abstract class HighlightStep<TController> : StepBase where TController : Controller
{
    protected TController? _controller;

    /// <summary>The top bar's look while the overlay is up; none is the panel's dimmed look.</summary>
    protected virtual OverlayConfig? Config => null;

    public override void PlayStep()
    {
        var manager = TutorialManager.Instance;
        if (TutorialManager.Panel is { } panel) _controller = Quenmark.Instance.Mount<TController>(typeof(TController).Name, panel.Container);
        _controller?.Open();
        SetUp();
        if (_controller is not null) manager.OnOpenPanel(_controller, Config);
        Subscribe();
    }

    /// <summary>What the step does before its overlay registers (unlocks, flags).</summary>
    protected virtual void SetUp() { }

    /// <summary>Starts listening for the control being used.</summary>
    protected abstract void Subscribe();

    protected override async Task CompleteStep()
    {
        if (_controller is { } controller)
        {
            TutorialManager.Instance.OnClosePanel(controller);
            controller.Unmount();
            _controller = null;
        }
        await base.CompleteStep();
    }
}

/// <summary>A highlight completed when a tab of the tab bar is selected.</summary>
public abstract class HighlightTabStep<TController> : HighlightStep<TController> where TController : Controller
{
    private TabsController? _tabs;

    protected abstract TabTypes Tab { get; }

    protected override void Subscribe()
    {
        _tabs = UIManager.Instance.TabsController;
        if (_tabs is not null) _tabs.OnTabChanged += OnReceiveTabChanged;
    }

    private void OnReceiveTabChanged(TabTypes type)
    {
        if (type != Tab) return;
        if (_tabs is not null) _tabs.OnTabChanged -= OnReceiveTabChanged;
        _tabs = null;
        _ = CompleteStep();
    }
}
