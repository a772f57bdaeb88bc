namespace TestSupport;

/// <summary>
/// Holds every worker thread of the pool busy until disposed, as a loaded machine can: work that hops through a
/// worker on its way back to the loop then waits, while frames go on. The pool is kept from adding threads meanwhile.
/// </summary>
public sealed class BusyWorkers : IDisposable
{
    private readonly ManualResetEventSlim _release = new();
    private readonly CountdownEvent _held;
    private readonly int _maxWorkers;
    private readonly int _maxPorts;

    public BusyWorkers()
    {
        ThreadPool.GetMaxThreads(out _maxWorkers, out _maxPorts);
        ThreadPool.GetMinThreads(out var minWorkers, out _);
        // The pool refuses a maximum below its minimum (at least one per processor).
        var workers = Math.Max(minWorkers, Environment.ProcessorCount);
        ThreadPool.SetMaxThreads(workers, _maxPorts);
        _held = new CountdownEvent(workers);
        for (var i = 0; i < workers; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                _held.Signal();
                _release.Wait();
            }, null);
        }
        // The test (and the runner) may hold workers too: once holders wait in the queue, every worker is busy and work
        // queued later waits behind them.
        if (SpinWait.SpinUntil(() => _held.CurrentCount == 0 || ThreadPool.PendingWorkItemCount > 0, WorkerAnswers.Patience)) return;
        Dispose();
        throw new TimeoutException("the pool's workers were not all taken");
    }

    public void Dispose()
    {
        _release.Set();
        ThreadPool.SetMaxThreads(_maxWorkers, _maxPorts);
    }
}
