/*
 * Holds delayed calls in one shared list and runs them from a hidden host component. Schedule and
 * ScheduleFixed turn a delay into an end time on their own clock and add the call; Host then calls
 * Run from Update for game time and from FixedUpdate for fixed time. A call runs once, on the
 * first pass of its clock at or after its end time, unless Cancel takes it out first.
 */
using Engine;

namespace Platform.CharacterController;

/// <summary>A call waiting in the scheduler; cancel it through <see cref="Scheduler.Cancel"/>.</summary>
public sealed class ScheduledEvent
{
    internal ScheduledEvent(Action action, float endTime, bool fixedTime)
    {
        Action = action;
        EndTime = endTime;
        FixedTime = fixedTime;
    }

    internal Action Action { get; }
    internal float EndTime { get; }
    internal bool FixedTime { get; }
    public bool Active { get; internal set; } = true;
}

/// <summary>Delayed calls on game time, checked every frame, or on fixed time, checked every fixed step.</summary>
public static class Scheduler
{
    private static readonly List<ScheduledEvent> Waiting = new();
    private static Host? _host;

    static Scheduler() => Domain.RegisterReset(static () =>
    {
        Waiting.Clear();
        _host = null;
    });

    public static ScheduledEvent Schedule(float delay, Action action) => Add(new ScheduledEvent(action, Time.time + delay, false));

    public static ScheduledEvent ScheduleFixed(float delay, Action action) => Add(new ScheduledEvent(action, Time.fixedTime + delay, true));

    public static void Cancel(ScheduledEvent? scheduledEvent)
    {
        if (scheduledEvent is null) return;
        scheduledEvent.Active = false;
        Waiting.Remove(scheduledEvent);
    }

    private static ScheduledEvent Add(ScheduledEvent scheduledEvent)
    {
        Waiting.Add(scheduledEvent);
        // The host is made on the first call, and again whenever the held one no longer tests
        // true; without it nothing would drive Run.
        if (!_host)
        {
            var holder = new GameObject("[Scheduler]");
            EngineObject.DontDestroyOnLoad(holder);
            _host = holder.AddComponent<Host>();
        }
        return scheduledEvent;
    }

    private static void Run(bool fixedTime)
    {
        var now = fixedTime ? Time.fixedTime : Time.time;
        // Count is read afresh each turn, so a call added by a running action with zero delay on
        // the same clock is reached in this same pass.
        for (var i = 0; i < Waiting.Count; i++)
        {
            var waiting = Waiting[i];
            if (waiting.FixedTime != fixedTime || waiting.EndTime > now) continue;
            // Stepping back keeps the entry that slides into this index from being skipped.
            // Removal comes before the action, so an action that throws is not run again.
            Waiting.RemoveAt(i--);
            waiting.Active = false;
            waiting.Action();
        }
    }

    private sealed class Host : MonoBehaviour
    {
        protected override void Update() => Run(false);
        protected override void FixedUpdate() => Run(true);
    }
}
