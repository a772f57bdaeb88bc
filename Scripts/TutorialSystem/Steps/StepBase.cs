namespace Game;

/// <summary>
/// One thing that happens on screen and decides by itself when it is done. The owner subscribes to
/// <see cref="OnCompleted"/>, then calls <see cref="PlayStep"/>; the step calls <see cref="CompleteStep"/>
/// when its trigger fires, which runs its completions in order and then raises <see cref="OnCompleted"/>.
/// One instance is shared by every owner that lists it, and so are its subscribers.
/// </summary>
public abstract class StepBase
{
    public int stepID;
    public List<Completion>? completions;

    /// <summary>Raised each time the completions have all finished; never when one of them failed.</summary>
    public event Action? OnCompleted;

    public int ID => stepID;

    public void SetId(int id) => stepID = id;

    /// <summary>Starts the step and returns at once.</summary>
    public abstract void PlayStep();

    /// <summary>Overrides undo their own set-up first, then await this.</summary>
    protected virtual async Task CompleteStep()
    {
        await HandleCompletions();
        OnCompleted?.Invoke();
    }

    private async Task HandleCompletions()
    {
        if (completions is null) return;
        // Indexed: a finished task lets the loop go on in the same call, so immediate completions run inside CompleteStep.
        for (var i = 0; i < completions.Count; i++) await completions[i].Complete();
    }
}
