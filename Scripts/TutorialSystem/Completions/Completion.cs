namespace Game;

/// <summary>An action run after a step has finished; its task ends when the action is over.</summary>
public abstract class Completion
{
    public abstract Task Complete();
}
