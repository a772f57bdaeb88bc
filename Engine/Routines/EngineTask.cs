using System.Collections;

namespace Engine;

/// <summary>Awaitable waits on the loop's scaled or real time, tied to a host that cancels them when it dies.</summary>
public static class EngineTask
{
    /// <summary>Completes after <paramref name="seconds"/>; cancelled if <paramref name="host"/> is deactivated or destroyed first.</summary>
    public static Task Delay(Behaviour host, float seconds, bool realtime = false) => Delay(host, seconds, realtime, CancellationToken.None);

    /// <summary>The same wait, also cancelled at once, on the caller's thread, when <paramref name="token"/> is.</summary>
    public static Task Delay(Behaviour host, float seconds, bool realtime, CancellationToken token)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (token.IsCancellationRequested || !host || !host.gameObject.activeInHierarchy)
        {
            source.SetCanceled();
            return source.Task;
        }
        var registration = token.Register(static state => ((TaskCompletionSource)state!).TrySetCanceled(), source);
        var routine = host.StartCoroutine(Wait(seconds, realtime, source, registration));
        WatchHost(host, routine, source);
        return source.Task;
    }

    /// <summary>Completes on the next frame.</summary>
    public static Task NextFrame(Behaviour host) => Delay(host, 0f);

    private static IEnumerator Wait(float seconds, bool realtime, TaskCompletionSource source, CancellationTokenRegistration registration)
    {
        if (seconds <= 0f) yield return null;
        else if (realtime) yield return new WaitForSecondsRealtime(seconds);
        else yield return new WaitForSeconds(seconds);
        registration.Dispose();
        source.TrySetResult();
    }

    // A routine stopped with its host never finishes its body; a watcher turns that into cancellation.
    private static void WatchHost(Behaviour host, Coroutine routine, TaskCompletionSource source)
    {
        var watcher = host.gameObject.GetComponent<RoutineWatcher>() ?? host.gameObject.AddComponent<RoutineWatcher>();
        watcher.Watch(routine, source);
    }
}

/// <summary>Cancels the tasks of routines that were stopped before they finished.</summary>
internal sealed class RoutineWatcher : Behaviour
{
    private readonly List<(Coroutine routine, TaskCompletionSource source)> _watched = new();

    protected internal override bool AllowMultiple => false;

    internal void Watch(Coroutine routine, TaskCompletionSource source) => _watched.Add((routine, source));

    protected override void LateUpdate() => Sweep(false);
    protected override void OnDisable() => Sweep(true);
    protected override void OnDestroy() => Sweep(true);

    private void Sweep(bool hostGone)
    {
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            var (routine, source) = _watched[i];
            if (source.Task.IsCompleted) { _watched.RemoveAt(i); continue; }
            if (hostGone || routine.IsDone)
            {
                source.TrySetCanceled();
                _watched.RemoveAt(i);
            }
        }
    }
}
