namespace Engine;

public enum AsyncOperationStatus { None, Succeeded, Failed }

/// <summary>A load by key that finishes on a later frame, with success or failure.</summary>
public sealed class AsyncOperationHandle<T> where T : class
{
    private readonly TaskCompletionSource<T?> _source = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public AsyncOperationStatus Status { get; private set; }
    public T? Result { get; private set; }
    public bool IsDone => Status != AsyncOperationStatus.None;
    public Exception? OperationException { get; private set; }

    /// <summary>The loaded asset, or null when the load failed; never faults.</summary>
    public Task<T?> Task => _source.Task;

    internal void Succeed(T result)
    {
        Result = result;
        Status = AsyncOperationStatus.Succeeded;
        _source.TrySetResult(result);
    }

    internal void Fail(Exception error)
    {
        OperationException = error;
        Status = AsyncOperationStatus.Failed;
        _source.TrySetResult(null);
    }
}

/// <summary>A serialisable pointer to an addressable asset.</summary>
public sealed class AssetReference
{
    public string RuntimeKey { get; }
    public AssetReference(string runtimeKey) => RuntimeKey = runtimeKey ?? "";
    public bool RuntimeKeyIsValid() => RuntimeKey.Length > 0;
    public AsyncOperationHandle<T> LoadAssetAsync<T>() where T : class => Addressables.LoadAssetAsync<T>(RuntimeKey);
    public override string ToString() => RuntimeKey;
}

/// <summary>
/// Assets by key, loaded asynchronously: keys registered by code first, then resources by path.
/// A load completes on the next frame of the loop (at once when no loop runs); an unknown key or an
/// asset of another type fails the load with a logged error.
/// </summary>
public static class Addressables
{
    private static readonly Dictionary<string, Func<object>> Registry = new(StringComparer.Ordinal);

    static Addressables() => Domain.RegisterReset(static () => { lock (Registry) Registry.Clear(); });

    public static void Register(string key, Func<object> factory)
    {
        lock (Registry) Registry[key] = factory;
    }

    public static AsyncOperationHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        var handle = new AsyncOperationHandle<T>();
        void Finish(object? _) => Complete(key, handle);
        if (EngineLoop.Current is { } loop) loop.Context.Post(Finish, null);
        else Finish(null);
        return handle;
    }

    private static void Complete<T>(string key, AsyncOperationHandle<T> handle) where T : class
    {
        try
        {
            Func<object>? factory;
            lock (Registry) Registry.TryGetValue(key, out factory);
            var asset = factory is not null ? factory() : Resources.Load<T>(key);
            if (asset is T typed)
            {
                handle.Succeed(typed);
                return;
            }
            var problem = asset is null ? $"no asset under key '{key}'" : $"asset '{key}' is a {asset.GetType().Name}, not a {typeof(T).Name}";
            Debug.LogError($"Addressables: {problem}.");
            handle.Fail(new InvalidOperationException(problem));
        }
        catch (Exception e)
        {
            Debug.LogError($"Addressables: loading '{key}' failed: {e.Message}");
            handle.Fail(e);
        }
    }
}
