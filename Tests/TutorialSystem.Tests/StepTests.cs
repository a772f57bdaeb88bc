/*
 * Drives a step's completion sequence without any menu or level, through TriggeredStep, whose
 * Trigger starts CompleteStep and keeps the returned task in lastCompletion. Completions and the
 * OnCompleted handler write to the one _journal, so a single list shows their order relative to
 * each other. The flag test at the end skips steps and calls three completions directly, then
 * reads PlayerData.
 */
using Game;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

public sealed class StepTests : TutorialWorld
{
    private readonly List<string> _journal = [];

    private TriggeredStep StepWith(params Completion[] completions)
    {
        var step = new TriggeredStep { completions = [.. completions] };
        step.OnCompleted += () => _journal.Add("completed");
        return step;
    }

    [Fact]
    public void Immediate_completions_run_in_order_and_complete_the_step_inside_the_call()
    {
        var step = StepWith(new JournalCompletion(_journal, "a"), new JournalCompletion(_journal, "b"));

        step.Trigger();

        Assert.Equal(["a", "b", "completed"], _journal);
        Assert.True(step.lastCompletion!.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_step_without_completions_completes_inside_the_call()
    {
        var step = new TriggeredStep();
        step.OnCompleted += () => _journal.Add("completed");

        step.Trigger();

        Assert.Equal(["completed"], _journal);
    }

    [Fact]
    public void A_waiting_completion_holds_the_later_ones_and_the_completed_event()
    {
        var waiting = new JournalCompletion(_journal, "wait") { pending = new TaskCompletionSource() };
        var step = StepWith(waiting, new JournalCompletion(_journal, "after"));

        step.Trigger();
        Assert.Equal(["wait"], _journal);

        // The next assertion holds only if the rest of the sequence runs inside SetResult. A plain
        // TaskCompletionSource allows that; one made with RunContinuationsAsynchronously would
        // not.
        waiting.pending.SetResult();
        Assert.Equal(["wait", "after", "completed"], _journal);
    }

    [Fact]
    public void A_throwing_completion_stops_the_sequence_and_the_step_never_completes()
    {
        var step = StepWith(new JournalCompletion(_journal, "boom") { throws = true }, new JournalCompletion(_journal, "after"));

        step.Trigger();

        Assert.Equal(["boom"], _journal);
        // The exception does not leave Trigger; it rests in the task, so the kept task is the
        // place to see it.
        Assert.True(step.lastCompletion!.IsFaulted);
    }

    [Fact]
    public void Subscribers_are_called_in_order_once_per_subscription_and_the_step_plays_again()
    {
        var step = new TriggeredStep();
        void First() => _journal.Add("first");
        step.OnCompleted += First;
        step.OnCompleted += () => _journal.Add("second");
        step.OnCompleted += First;

        step.Trigger();
        // Removing a delegate takes out its last occurrence: first, second, first becomes first,
        // second. The journal thus holds three entries from the first trigger and two from the
        // second.
        step.OnCompleted -= First;
        step.Trigger();

        Assert.Equal(["first", "second", "first", "first", "second"], _journal);
    }

    [Fact]
    public void Flag_writing_completions_set_their_player_data()
    {
        new SecondCityUnlocked().Complete();
        new MarkMilitaryTutorialsAsComplete().Complete();
        new DiscoverRemainedTutorials().Complete();

        Assert.True(PlayerData.IsSecondCityUnlocked && PlayerData.IsPlayerPlayedAnyMilitaryLevel);
        Assert.True(PlayerData.IsStoreDiscovered && PlayerData.IsNewCityDiscovered);
    }
}
