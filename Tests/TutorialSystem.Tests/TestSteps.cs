using Game;

namespace TutorialSystem.Tests;

/// <summary>A step that completes when the test fires its trigger, or inside PlayStep when told to.</summary>
public sealed class TriggeredStep : StepBase
{
    public bool completesAtOnce;
    public int plays;
    public Task? lastCompletion;

    public override void PlayStep()
    {
        plays++;
        if (completesAtOnce) Trigger();
    }

    public void Trigger() => lastCompletion = CompleteStep();
}

/// <summary>Records its run in a shared journal; finishes at once, throws, or waits for the test.</summary>
public sealed class JournalCompletion(List<string> journal, string name) : Completion
{
    public bool throws;
    public TaskCompletionSource? pending;

    public override Task Complete()
    {
        journal.Add(name);
        if (throws) throw new InvalidOperationException(name + " failed");
        return pending?.Task ?? Task.CompletedTask;
    }
}
