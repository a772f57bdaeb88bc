namespace Game;

/// <summary>The held stop action of a looped sound.</summary>
internal static class StopAction
{
    /// <summary>Runs the held action, if any, and forgets it first, so it never runs twice.</summary>
    public static void Run(ref Action? stopAction)
    {
        var stop = stopAction;
        stopAction = null;
        stop?.Invoke();
    }
}
