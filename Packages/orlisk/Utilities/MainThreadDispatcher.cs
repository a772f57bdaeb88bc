using System.Collections;
using Engine;

namespace KorvessaGames.Orlisk.Utilities;

/// <summary>
/// The queue through which any thread hands work to the main thread. Every frame the queue is drained
/// under its lock, oldest first; work queued by a running entry runs in the same drain.
/// </summary>
public sealed class MainThreadDispatcher : SingletonBehaviour<MainThreadDispatcher>
{
    private static readonly Queue<Action> _executionQueue = new();

    static MainThreadDispatcher() => Domain.RegisterReset(static () =>
    {
        lock (_executionQueue) _executionQueue.Clear();
    });

    /// <summary>Starts the routine on the dispatcher during the next drain.</summary>
    public void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue) _executionQueue.Enqueue(() => StartCoroutine(routine));
    }

    /// <summary>Runs the action on the main thread during the next drain.</summary>
    public void Enqueue(Action action) => Enqueue(RunOnce(action));

    /// <summary>
    /// Like <see cref="Enqueue(Action)"/>; the task completes after the action ran, faulted when it threw.
    /// Its continuations never run inside the drain.
    /// </summary>
    public Task EnqueueAsync(Action action)
    {
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(() =>
        {
            try
            {
                action();
                completion.SetResult(true);
            }
            catch (Exception e)
            {
                completion.SetException(e);
            }
        });
        return completion.Task;
    }

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0) _executionQueue.Dequeue().Invoke();
        }
    }

    private static IEnumerator RunOnce(Action action)
    {
        action();
        yield return null;
    }
}
