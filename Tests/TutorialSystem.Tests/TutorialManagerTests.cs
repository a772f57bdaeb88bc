/*
 * Drives TutorialManager with tutorials passed to TutorialLibrary.Use, so no files are read. Start
 * puts the list in place before it touches TutorialManager.Instance, and a test that needs a
 * tutorial already done sets its PlayerData flag before calling Start. From there the manager's
 * checker offers a tutorial on a landing, and triggering its step moves the manager on to the
 * next. The last test covers the separate count of open overlays.
 */
using Engine;
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace TutorialSystem.Tests;

public sealed class TutorialManagerTests : TutorialWorld
{
    /// <summary>Stands in for an overlay: the manager only reads its object's name.</summary>
    private sealed class Overlay : Controller
    {
        protected override void Initialize() { }
        protected override void AddHandlers() { }
    }

    /// <summary>
    /// The single start condition holds in the main menu, so a LoadMenu landing makes each of these
    /// tutorials suitable.
    /// </summary>
    private static Tutorial Make(TutorialType type, params StepBase[] steps) =>
        new() { tutorialType = type, tutorialSteps = [.. steps], conditions = [new IsPlayerInMainMenuCondition()] };

    /// <summary>
    /// The order matters: the manager works from the library's list, so the list must be replaced
    /// before Instance is first used.
    /// </summary>
    private static TutorialManager Start(params Tutorial[] tutorials)
    {
        TutorialLibrary.Use(tutorials);
        return TutorialManager.Instance;
    }

    [Fact]
    public void Done_tutorials_are_dropped_at_start_and_the_others_run_one_at_a_time_in_authored_order()
    {
        PlayerData.FirstTutorialStage1 = true;
        var second = new TriggeredStep();
        var third = new TriggeredStep();
        var manager = Start(Make(TutorialType.FirstTutorialStage1, new TriggeredStep()), Make(TutorialType.FirstTutorialStage2, second),
            Make(TutorialType.SecondTutorialStage1, third));

        Assert.Equal([TutorialType.FirstTutorialStage2, TutorialType.SecondTutorialStage1], manager.Tutorials.Select(t => t.Type));
        manager.ConditionsChecker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);
        // A second landing while a tutorial is running must neither replay its step nor start the
        // next one, hence the counts (1, 0) below.
        manager.ConditionsChecker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);
        Assert.Equal(TutorialType.FirstTutorialStage2, manager.CurrentTutorial?.Type);
        Assert.Equal((1, 0), (second.plays, third.plays));

        // This is the tutorial's only step, so triggering it completes the tutorial, saves its
        // flag and removes it from the manager's list.
        second.Trigger();

        // The next one follows at once, without another landing.
        Assert.Equal(TutorialType.SecondTutorialStage1, manager.CurrentTutorial?.Type);
        Assert.Equal(1, third.plays);
        Assert.True(PlayerData.FirstTutorialStage2);
        Assert.Equal([TutorialType.SecondTutorialStage1], manager.Tutorials.Select(t => t.Type));
    }

    [Fact]
    public void Everything_done_at_start_leaves_nothing_to_offer()
    {
        PlayerData.FirstTutorialStage1 = true;
        var step = new TriggeredStep();
        var manager = Start(Make(TutorialType.FirstTutorialStage1, step));

        manager.ConditionsChecker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);

        Assert.Empty(manager.Tutorials);
        Assert.Null(manager.CurrentTutorial);
        Assert.Equal(0, step.plays);
    }

    [Fact]
    public void Open_overlays_are_counted_in_opening_order_and_one_closed_twice_goes_once()
    {
        var manager = Start();
        var seen = new List<(int count, OverlayConfig? config)>();
        manager.OnActiveTutorialPanelsChanged += (count, config) => seen.Add((count, config));
        var first = new GameObject("First").AddComponent<Overlay>();
        var second = new GameObject("Second").AddComponent<Overlay>();
        var look = new OverlayConfig(false, 0f, 0f, 0f, 1f);

        // A null look is allowed and is handed on to the listeners as null.
        manager.OnOpenPanel(first, null);
        manager.OnOpenPanel(second, look);
        Assert.Equal(["First", "Second"], manager.ActivePanels);
        manager.OnClosePanel(first);
        // The repeated close still raises the event but leaves the count alone. The five calls
        // report 1, 2, 1, 1, 0, and the config is null on each close.
        manager.OnClosePanel(first);
        manager.OnClosePanel(second);

        Assert.Equal([(1, null), (2, look), (1, null), (1, null), (0, null)], seen);
        Assert.Empty(manager.ActivePanels);
    }
}
