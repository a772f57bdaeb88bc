namespace Engine;

/// <summary>
/// The loop thread's synchronization context: work posted from any thread runs during the next
/// frame's drain, so <c>await</c> resumes on the loop thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private List<(SendOrPostCallback callback, object? state)> _pending = new();
    private List<(SendOrPostCallback callback, object? state)> _running = new();
    private readonly int _threadId;

    internal MainThreadContext(int threadId) => _threadId = threadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _pending.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure is not null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs everything posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            (_pending, _running) = (_running, _pending);
        }
        for (var i = 0; i < _running.Count; i++)
        {
            var (callback, state) = _running[i];
            try { callback(state); }
            catch (Exception e) { Debug.LogException(e); }
        }
        _running.Clear();
    }
}
