/*
 * Runs one iterator routine with its nested routines as a stack, top first. Step advances the top
 * enumerator until it yields a wait that is not over; Begin records that wait, and the scheduler
 * polls Ready before it steps again. At the end or on an exception, Finish marks the routine done,
 * tells the host and steps the routines that wait on it.
 */
using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of enumerators (nested routines) and what it waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal static readonly Coroutine Finished = new();

    private readonly Stack<IEnumerator> _stack = new();
    private List<Coroutine>? _waiters;

    internal Behaviour? Host { get; }
    internal object? Waiting;
    internal double ResumeAt;
    /// <summary>
    /// Keeps a frame wait from ending in the frame it began, even if a finishing routine has
    /// already stepped this one during the same pass.
    /// </summary>
    internal int LastStepFrame = -1;
    internal bool AtEndOfFrame;

    public bool IsDone { get; private set; }

    private Coroutine() => IsDone = true;

    internal Coroutine(Behaviour host, IEnumerator routine)
    {
        Host = host;
        _stack.Push(routine);
    }

    /// <summary>
    /// Unlike Finish, this neither tells the host nor steps the waiters; a waiter sees IsDone at
    /// its next Ready poll.
    /// </summary>
    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Whether the current wait is over.</summary>
    internal bool Ready()
    {
        switch (Waiting)
        {
            case null:
                return LastStepFrame != Time.frameCount;
            case WaitForSeconds:
                // The small tolerance lets a time that falls short only by floating-point rounding
                // count as reached.
                return Time.timeAsDouble >= ResumeAt - 1e-9;
            case WaitForSecondsRealtime:
                return Time.realtimeSinceStartupAsDouble >= ResumeAt - 1e-9;
            case CustomYieldInstruction custom:
                return !custom.keepWaiting;
            case Coroutine other:
                return other.IsDone;
            case AsyncOperation operation:
                return operation.isDone;
            case Task task:
                return task.IsCompleted;
            default:
                return LastStepFrame != Time.frameCount;
        }
    }

    /// <summary>Advances until the next wait that is not over yet, or the end.</summary>
    internal void Step()
    {
        LastStepFrame = Time.frameCount;
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                Finish();
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                // An ended nested enumerator hands over to its parent in the same frame; only the
                // end of the bottom one ends the routine.
                if (_stack.Count == 0) { Finish(); return; }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Begin(yielded);
            if (AtEndOfFrame || !ReadyNow()) return;
        }
    }

    private void Begin(object? yielded)
    {
        Waiting = yielded;
        AtEndOfFrame = yielded is WaitForEndOfFrame;
        // Only an unfinished routine gets a waiter; a finished one passes ReadyNow, so Step simply
        // loops on.
        if (yielded is Coroutine { IsDone: false } other) (other._waiters ??= new List<Coroutine>()).Add(this);
        ResumeAt = yielded switch
        {
            WaitForSeconds w => Time.timeAsDouble + w.Seconds,
            WaitForSecondsRealtime r => Time.realtimeSinceStartupAsDouble + r.Seconds,
            _ => 0,
        };
    }

    // Waits that are already over resume at once, except frame waits which always cost a frame.
    private bool ReadyNow() => Waiting switch
    {
        null => false,
        WaitForSeconds or WaitForSecondsRealtime => false,
        YieldInstruction and not Coroutine => false,
        _ => Ready(),
    };

    private void Finish()
    {
        // IsDone must be set before the waiters step, since they may read it.
        IsDone = true;
        _stack.Clear();
        Waiting = null;
        Host?.ForgetRoutine(this);
        ResumeWaiters();
    }

    // A routine waiting on this one goes on in the same frame this one ends, not a frame later.
    private void ResumeWaiters()
    {
        if (_waiters is null) return;
        // The waiter may have been stopped or moved to another wait since it registered, so both
        // are checked.
        var waiters = _waiters;
        _waiters = null;
        foreach (var waiter in waiters)
            if (!waiter.IsDone && waiter.Waiting == this) waiter.Step();
    }
}
