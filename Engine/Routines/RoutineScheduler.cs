/*
 * Holds the unfinished routines and steps those whose wait is over, in two passes: RunFrame for
 * ordinary waits, RunEndOfFrame for routines flagged AtEndOfFrame.
 */
namespace Engine;

/// <summary>Steps every running routine once per frame, and end-of-frame waits after late updates.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> _running = new();

    public int Count => _running.Count;

    public void Start(Coroutine routine)
    {
        routine.Step();
        if (!routine.IsDone) _running.Add(routine);
    }

    public void RunFrame() => Run(endOfFrame: false);
    public void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Routines added by a step lie past this bound and wait for a later pass; the second bound
        // covers a list emptied meanwhile.
        var end = _running.Count;
        for (var i = 0; i < end && i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone || routine.AtEndOfFrame != endOfFrame) continue;
            if (!endOfFrame && !routine.Ready()) continue;
            // Cleared before the step, because Step may set it again.
            routine.AtEndOfFrame = false;
            routine.Step();
        }
        _running.RemoveAll(IsDone);
    }

    private static readonly Predicate<Coroutine> IsDone = static r => r.IsDone;

    public void Clear()
    {
        foreach (var routine in _running) routine.Stop();
        _running.Clear();
    }
}
