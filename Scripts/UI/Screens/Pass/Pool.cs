using Engine;

namespace KorvessaGames.PassModule.Examples;

/// <summary>Objects handed back for reuse, oldest out first; a new one is made only when none waits.</summary>
public sealed class Pool<T>(Func<T?> factory, Transform parent) where T : Component
{
    private readonly Queue<T> _returned = new();

    /// <summary>A returned object, else a new one; null when the factory could not make one.</summary>
    public T? GetObjectFromPool()
    {
        if (_returned.Count > 0) return _returned.Dequeue();
        if (factory() is not { } made) return null;
        made.transform.SetParent(parent, worldPositionStays: false);
        made.transform.localScale = System.Numerics.Vector3.One;
        return made;
    }

    public void ReturnToPool(T pooled)
    {
        pooled.transform.SetParent(parent, worldPositionStays: false);
        _returned.Enqueue(pooled);
    }
}

/// <summary>One pool per element type.</summary>
public sealed class PoolController
{
    private readonly Dictionary<Type, object> _pools = [];

    /// <summary>Makes the pool of <typeparamref name="T"/>; a second pool for the same type is ignored.</summary>
    public void CreatePool<T>(Func<T?> factory, Transform parent) where T : Component => _pools.TryAdd(typeof(T), new Pool<T>(factory, parent));

    /// <summary>An object from the pool of <typeparamref name="T"/>, or null when there is no such pool.</summary>
    public T? GetFromPool<T>() where T : Component => _pools.TryGetValue(typeof(T), out var pool) ? ((Pool<T>)pool).GetObjectFromPool() : null;

    public void ReturnToPool<T>(T pooled) where T : Component
    {
        if (_pools.TryGetValue(typeof(T), out var pool)) ((Pool<T>)pool).ReturnToPool(pooled);
    }
}
