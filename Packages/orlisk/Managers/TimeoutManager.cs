using System.Collections;
using Engine;

namespace KorvessaGames.Orlisk.Managers;

/// <summary>
/// Named time-outs on real time. A context times out at the end of every countdown started for it;
/// its listeners run once, at the first end after they registered.
/// </summary>
public sealed class TimeoutManager : SingletonBehaviour<TimeoutManager>
{
    public const int DefaultTimeout = 10;
    public const string InitializationContext = "InitializationContext";

    private readonly Dictionary<string, TimeoutContext> contexts = new();

    /// <summary>Creates the context, or re-arms it with a further countdown (earlier ones keep running).</summary>
    public void CreateContext(string context, float timeoutIn)
    {
        if (!contexts.TryGetValue(context, out var timeout))
        {
            timeout = new TimeoutContext();
            contexts.Add(context, timeout);
        }
        timeout.timedOut = false;
        StartCoroutine(Countdown(timeout, timeoutIn));
    }

    /// <summary>Registers a one-time callback; on a context that has timed out it runs at once instead. An unknown context is created with <see cref="DefaultTimeout"/>.</summary>
    public void StartListeningForTimeout(string context, Action? callback)
    {
        if (contexts.TryGetValue(context, out var timeout) && timeout.timedOut)
        {
            callback?.Invoke();
            return;
        }
        if (timeout is null)
        {
            CreateContext(context, DefaultTimeout);
            timeout = contexts[context];
        }
        if (callback is not null && !timeout.callbacks.Contains(callback)) timeout.callbacks.Add(callback);
    }

    public void StopListeningForTimeout(string context, Action callback)
    {
        if (contexts.TryGetValue(context, out var timeout)) timeout.callbacks.Remove(callback);
    }

    public bool HasTimedOut(string context) => contexts.TryGetValue(context, out var timeout) && timeout.timedOut;

    /// <summary>Clears the timed-out flag; no countdown is started.</summary>
    public void ResetTimeout(string context)
    {
        if (contexts.TryGetValue(context, out var timeout)) timeout.timedOut = false;
    }

    private static IEnumerator Countdown(TimeoutContext timeout, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        timeout.Raise();
    }

    private sealed class TimeoutContext
    {
        public bool timedOut;

        /// <summary>Registration order; callbacks compare by target and operation.</summary>
        public readonly List<Action> callbacks = new();

        public void Raise()
        {
            timedOut = true;
            // A snapshot: listeners usually stop listening while they are being called.
            var listeners = callbacks.ToArray();
            callbacks.Clear();
            foreach (var listener in listeners) listener();
        }
    }
}
