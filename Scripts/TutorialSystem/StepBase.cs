namespace Game;

/// <summary>
/// One scripted thing on screen (an offer popup, a highlight, a dialogue) that decides by itself when it is done:
/// it then runs its completions in order and raises <see cref="OnCompleted"/>. Instances are shared content.
/// </summary>
public abstract class StepBase
{
    public int stepID;

    public List<Completion>? completions;

    public event Action? OnCompleted;

    public int ID => stepID;

    public void SetId(int id) => stepID = id;

    /// <summary>Starts the step and returns at once; the step completes itself when its trigger fires.</summary>
    public abstract void PlayStep();

    /// <summary>Runs the completions, then raises <see cref="OnCompleted"/>; a failing completion stops it there.</summary>
    protected virtual async Task CompleteStep()
    {
        await HandleCompletions();
        OnCompleted?.Invoke();
    }

    private async Task HandleCompletions()
    {
        if (completions is null) return;
        foreach (var completion in completions) await completion.Complete();
    }
}

/// <summary>An action run after a step has finished.</summary>
public abstract class Completion
{
    public abstract Task Complete();
}

/// <summary>A yes/no question about the player's progress; owners require every condition of a list to hold.</summary>
public abstract class Condition
{
    public abstract bool IsConditionMet();

    /// <summary>True when every condition holds, tested in order and stopping at the first that does not; an empty list holds.</summary>
    public static bool AllMet(Condition[]? conditions)
    {
        if (conditions is null) return true;
        foreach (var condition in conditions)
            if (!condition.IsConditionMet()) return false;
        return true;
    }
}
