using System.Collections.Concurrent;
using Engine;

namespace Platform.MaxSdk;

/// <summary>Where the SDK raises its callbacks.</summary>
public enum MaxCallbackThread
{
    /// <summary>On the SDK's own worker thread, as on a phone.</summary>
    Worker = 0,

    /// <summary>At once on the main thread, so a test sees every callback in the frame it was raised.</summary>
    MainThread = 1,
}

/// <summary>
/// Hands the SDK's callbacks to its subscribers, in the order they were raised, on the thread
/// <see cref="MaxSdk.CallbackThread"/> names. A callback of an earlier world (before a domain reset) is dropped.
/// </summary>
internal static class MaxCallbacks
{
    private static readonly BlockingCollection<(int generation, Action callback)> Queue = new();
    private static readonly Lock StartGate = new();
    private static int _generation;
    private static Thread? _worker;

    static MaxCallbacks() => Domain.RegisterReset(static () => Interlocked.Increment(ref _generation));

    public static void Raise(Action callback)
    {
        if (MaxSdk.CallbackThread == MaxCallbackThread.MainThread)
        {
            Run(callback);
            return;
        }
        EnsureWorker();
        Queue.Add((Volatile.Read(ref _generation), callback));
    }

    private static void EnsureWorker()
    {
        if (_worker is not null) return;
        lock (StartGate)
        {
            if (_worker is not null) return;
            _worker = new Thread(Drain) { IsBackground = true, Name = "MaxSdk callbacks" };
            _worker.Start();
        }
    }

    private static void Drain()
    {
        foreach (var (generation, callback) in Queue.GetConsumingEnumerable())
        {
            if (generation != Volatile.Read(ref _generation)) continue;
            Run(callback);
        }
    }

    // A subscriber's fault must not stop the SDK's other callbacks.
    private static void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
