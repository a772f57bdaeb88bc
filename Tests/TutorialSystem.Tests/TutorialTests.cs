/*
 * Follows tutorials from creation to saved completion by wiring a TutorialConditionsChecker
 * straight to a TutorialExecutor, without the manager. Land registers tutorials and plays a menu
 * landing; the checker raises its event for a suitable one, and the handler notes "offered" and
 * runs it. The executor's completion event adds "done", so the journal shows the order of events
 * and also what stayed silent. Finished tutorials leave flags in PlayerData, which the restart
 * test saves and loads again.
 */
using Game;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

public sealed class TutorialTests : TutorialWorld
{
    private readonly List<string> _journal = [];
    private TutorialConditionsChecker _checker = null!;
    private TutorialExecutor _executor = null!;

    /// <summary>
    /// Runs after the base constructor, so the player data is already loaded when the components
    /// are created.
    /// </summary>
    public TutorialTests() => StartComponents();

    private void StartComponents()
    {
        var holder = new Engine.GameObject("Tutorials");
        _checker = holder.AddComponent<TutorialConditionsChecker>();
        _executor = holder.AddComponent<TutorialExecutor>();
        // The entry is written before the run because steps may finish inside RunTutorial; the
        // other way round, "done" would come before "offered".
        _checker.OnSuitableTutorialReceived += t => { _journal.Add("offered " + t.Type); _executor.RunTutorial(t); };
        _executor.OnTutorialComplete += t => _journal.Add("done " + t.Type);
    }

    private void RestartGame()
    {
        // Saving comes first so that the flags are there to be loaded after the crash. The journal
        // is cleared and the components are rebuilt, so later entries come only from the restarted
        // game.
        PlayerData.SaveManually();
        Crash();
        PlayerDataManager.Instance.Initialize();
        _journal.Clear();
        StartComponents();
    }

    /// <summary>
    /// Initialize comes last because it looks at the steps and conditions: a tutorial with none of
    /// them is completed right there. Lists left out become empty, not null.
    /// </summary>
    private static Tutorial Make(TutorialType type, Condition[]? start = null, Condition[]? done = null, params StepBase[] steps)
    {
        var tutorial = new Tutorial { tutorialType = type, tutorialSteps = [.. steps], conditions = start ?? [], completionConditions = done ?? [] };
        tutorial.Initialize();
        return tutorial;
    }

    private void Land(params Tutorial[] tutorials)
    {
        _checker.LoadTutorialConditions([.. tutorials]);
        _checker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);
    }

    [Fact]
    public void A_tutorial_with_nothing_to_do_is_completed_and_saved_when_initialised()
    {
        var tutorial = Make(TutorialType.FirstTutorialStage1);

        Assert.True(tutorial.IsCompleted);
        Assert.True(PlayerData.FirstTutorialStage1);
    }

    [Fact]
    public void Steps_play_in_order_and_the_last_one_completes_the_tutorial_and_saves_its_flag()
    {
        var first = new TriggeredStep();
        var second = new TriggeredStep();
        var tutorial = Make(TutorialType.X2BulletTutorialStage1, steps: [first, second]);

        Land(tutorial);
        // LastStep counts the finished steps, so it is also the index of the step now playing: 0
        // while the first plays, then 1 after its trigger.
        Assert.Equal((1, 0, 0), (first.plays, second.plays, tutorial.LastStep));

        first.Trigger();
        Assert.Equal((1, 1), (second.plays, tutorial.LastStep));
        Assert.False(tutorial.IsCompleted);

        second.Trigger();
        Assert.True(tutorial.IsCompleted && PlayerData.X2DamageBulletTutorialStage1);
        Assert.Equal(["offered X2BulletTutorialStage1", "done X2BulletTutorialStage1"], _journal);
    }

    [Fact]
    public void Steps_that_finish_inside_their_play_complete_the_tutorial_during_the_run()
    {
        // Both steps complete while they are being started, so the run is re-entered from within
        // itself. Completion must still be reported exactly once.
        var tutorial = Make(TutorialType.SecondTutorialStage1, steps: [new TriggeredStep { completesAtOnce = true }, new TriggeredStep { completesAtOnce = true }]);

        // The executor is called directly, past the checker, which is why the journal has no
        // "offered" entry.
        _executor.RunTutorial(tutorial);

        Assert.Equal(["done SecondTutorialStage1"], _journal);
    }

    [Fact]
    public void Completion_conditions_that_hold_at_a_landing_complete_it_silently_without_playing()
    {
        var pass = new IsPassDiscovered();
        var step = new TriggeredStep();
        var tutorial = Make(TutorialType.ThirdTutorialStage1, done: [pass], steps: step);
        var next = Make(TutorialType.ThirdTutorialStage2, steps: new TriggeredStep());

        // Set after Make, so the condition begins to hold between initialisation and the landing
        // and the landing itself must notice it.
        PlayerData.IsPassDiscovered = true;
        Land(tutorial, next);

        Assert.True(tutorial.IsCompleted && PlayerData.ThirdTutorialStage1);
        Assert.Equal(0, step.plays);
        // The first tutorial leaves no entry at all, and the same landing goes on to offer the
        // next one.
        Assert.Equal(["offered ThirdTutorialStage2"], _journal);
    }

    [Fact]
    public void Played_steps_wait_for_the_completion_conditions_and_a_later_landing_completes_it()
    {
        var step = new TriggeredStep { completesAtOnce = true };
        var tutorial = Make(TutorialType.FourthTutorialStage1, done: [new IsPassDiscovered()], steps: step);

        Land(tutorial);
        // The only step has been played, so LastStep is 1, yet the tutorial stays open because its
        // completion condition does not hold.
        Assert.Equal((1, false), (tutorial.LastStep, tutorial.IsCompleted));

        PlayerData.IsPassDiscovered = true;
        _checker.DisplayTutorialIfNeeded(LoadingType.LoadMenu);

        // Completion is announced here because the tutorial had been offered and run, unlike one
        // whose conditions already hold at its first landing. It is not offered a second time.
        Assert.Equal(["offered FourthTutorialStage1", "done FourthTutorialStage1"], _journal);
    }

    [Fact]
    public void Only_the_first_registered_suitable_tutorial_is_offered_and_a_duplicate_type_never()
    {
        var blocked = Make(TutorialType.FirstTutorialStage1, start: [new IsPassDiscovered()], steps: new TriggeredStep());
        var first = Make(TutorialType.FirstTutorialStage2, steps: new TriggeredStep());
        // Would complete at once if played, so both the journal and its play count would betray a
        // duplicate that got through.
        var duplicate = Make(TutorialType.FirstTutorialStage2, steps: new TriggeredStep { completesAtOnce = true });
        var second = Make(TutorialType.FifthTutorialStage1, steps: new TriggeredStep());

        Land(blocked, first, duplicate, second);

        // The blocked tutorial is passed over because its condition is false, and the last one has
        // to wait while the first suitable one is still on its step.
        Assert.Equal(["offered FirstTutorialStage2"], _journal);
        Assert.Equal(0, ((TriggeredStep)duplicate.tutorialSteps[0]).plays);
    }

    [Fact]
    public void A_step_shared_by_two_tutorials_advances_only_the_one_playing_it()
    {
        var shared = new TriggeredStep();
        var playing = Make(TutorialType.FifthTutorialStage1, steps: [shared, new TriggeredStep()]);
        var idle = Make(TutorialType.FifthTutorialStage2, steps: [shared, new TriggeredStep()]);

        _executor.RunTutorial(playing);
        // Both tutorials hold this step object, but only one is being run, so the idle one must
        // stay at step 0.
        shared.Trigger();

        Assert.Equal((1, 0), (playing.LastStep, idle.LastStep));
    }

    /// <summary>
    /// The first type has a saved flag and stays done after a restart. The other two have none, so
    /// they are offered once more.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.SilentBulletTutorialStage1, false)]
    [InlineData(TutorialType.PassTutorial, true)]
    [InlineData(TutorialType.City2UnlockTutorial, true)]
    public void After_a_restart_only_the_flagless_types_are_offered_again(TutorialType type, bool offeredAgain)
    {
        Land(Make(type, steps: new TriggeredStep { completesAtOnce = true }));
        Assert.Equal(["offered " + type, "done " + type], _journal);

        RestartGame();
        // A newly made tutorial carries no completed state from the earlier object, so only the
        // loaded player data can keep it from being offered.
        Land(Make(type, steps: new TriggeredStep { completesAtOnce = true }));

        Assert.Equal(offeredAgain, _journal.Contains("offered " + type));
    }
}
