using Engine;

namespace KorvessaGames.ObjectPoolUtility;

/// <summary>
/// Keeps copies of one object template for reuse. Inactive copies wait under the pool's container and are
/// handed out last in, first out; when none waits a new copy is made, so <see cref="Get()"/> never refuses.
/// At most the maximum size of inactive copies is kept; a copy released beyond that is destroyed.
/// With the collection check (on by default) an object already in the pool is not taken back a second time. Main thread only.
/// </summary>
public class SceneObjectPool : IDisposable, ISceneObjectPool
{
    private GameObject? _template;
    private Transform? _poolContainer;
    private List<GameObject> _pooledObjects = new();
    // Mirrors _pooledObjects so a second release of the same object is caught at once.
    private readonly HashSet<GameObject> _pooledSet = new(ReferenceEqualityComparer.Instance);
    private event Action<GameObject>? _initialized;
    private event Action<GameObject>? _got;
    private event Action<GameObject>? _released;
    private event Action<GameObject>? _destroyed;
    private int _initialSize = 10;
    private int _maxSize = 10000;
    private bool _collectionCheck = true;

    /// <summary>Objects created since the pool was made or last cleared.</summary>
    public int CountAll { get; private set; }

    public virtual int CountInactive => _pooledObjects.Count;

    public int CountActive => CountAll - CountInactive;

    /// <summary>
    /// Sets the pool up on <paramref name="template"/> and fills it with <paramref name="defaultCapacity"/> inactive copies.
    /// The on-initialised listeners run on every <see cref="Get()"/> while the object is still inactive, the on-get ones after it is activated.
    /// </summary>
    /// <exception cref="ArgumentNullException">The template is missing or destroyed.</exception>
    /// <exception cref="ArgumentException">A size is 0 or less, or the initial size is above the maximum.</exception>
    public void Initialize(GameObject template, Action<GameObject>? actionOnInitialized = null, Transform? poolContainer = null,
        Action<GameObject>? actionOnGet = null, Action<GameObject>? actionOnRelease = null, Action<GameObject>? actionOnDestroy = null,
        bool collectionCheck = true, int maxSize = 10000, int defaultCapacity = 10)
    {
        if (!template) throw new ArgumentNullException(nameof(template));
        if (maxSize <= 0) throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));
        if (defaultCapacity <= 0) throw new ArgumentException("Initial Size must be greater than 0", nameof(defaultCapacity));
        if (defaultCapacity > maxSize) throw new ArgumentException("Initial Size must be less than or equal to Max Size", nameof(defaultCapacity));

        _template = template;
        PlaceContainer(template, poolContainer);
        _initialSize = defaultCapacity;
        _pooledObjects = new List<GameObject>(defaultCapacity);
        _pooledSet.Clear();
        for (var i = 0; i < _initialSize; i++) Push(CreateInactiveCopy());

        _maxSize = maxSize;
        _collectionCheck = collectionCheck;
        if (actionOnInitialized is not null) _initialized += actionOnInitialized;
        if (actionOnGet is not null) _got += actionOnGet;
        if (actionOnRelease is not null) _released += actionOnRelease;
        if (actionOnDestroy is not null) _destroyed += actionOnDestroy;
    }

    /// <summary>Sets the pool up again on its current template and container.</summary>
    public void Initialize(Action<GameObject>? actionOnInitialized = null, Action<GameObject>? actionOnGet = null,
        Action<GameObject>? actionOnRelease = null, Action<GameObject>? actionOnDestroy = null,
        bool collectionCheck = true, int maxSize = 10000, int defaultCapacity = 10) =>
        Initialize(_template!, actionOnInitialized, _poolContainer, actionOnGet, actionOnRelease, actionOnDestroy, collectionCheck, maxSize, defaultCapacity);

    /// <summary>An active object: the last one released, or a new copy when none waits.</summary>
    public virtual GameObject Get()
    {
        var element = PopLive() ?? CreateInactiveCopy();
        _initialized?.Invoke(element);
        element.SetActive(true);
        _got?.Invoke(element);
        return element;
    }

    public virtual PooledSceneObject Get(out GameObject v)
    {
        v = Get();
        return new PooledSceneObject(v, this);
    }

    /// <summary>
    /// Takes an object back, deactivated under the container, or destroys it when the pool already holds its maximum.
    /// A missing or destroyed object, and with the collection check one that is already in the pool, is refused.
    /// </summary>
    public virtual void Release(GameObject element)
    {
        if (!element) return;
        if (_collectionCheck && _pooledSet.Contains(element))
        {
            Debug.LogWarning($"{element.name} is already in its pool; the second release is ignored.");
            return;
        }
        _released?.Invoke(element);
        if (CountInactive >= _maxSize)
        {
            EngineObject.Destroy(element);
            _destroyed?.Invoke(element);
            return;
        }
        element.SetActive(false);
        element.transform.SetParent(_poolContainer, worldPositionStays: false);
        Push(element);
    }

    /// <summary>Destroys the waiting objects and starts the count anew; objects handed out are left alone.</summary>
    public virtual void Clear()
    {
        foreach (var element in _pooledObjects)
        {
            EngineObject.Destroy(element);
            _destroyed?.Invoke(element);
        }
        _pooledObjects.Clear();
        _pooledSet.Clear();
        CountAll = 0;
    }

    public virtual void Dispose()
    {
        Clear();
        GC.SuppressFinalize(this);
    }

    // A pool that has a live container moves to the one given (keeping its own when none is given);
    // otherwise it makes "<template> Pool" under the one given, or at the scene root.
    private void PlaceContainer(GameObject template, Transform? poolContainer)
    {
        if (_poolContainer)
        {
            _poolContainer = poolContainer ?? _poolContainer;
            return;
        }
        var container = new GameObject(template.name + " Pool");
        if (poolContainer) container.transform.SetParent(poolContainer, worldPositionStays: false);
        _poolContainer = container.transform;
    }

    private GameObject CreateInactiveCopy()
    {
        var copy = EngineObject.Instantiate(_template!, _poolContainer);
        copy.SetActive(false);
        CountAll++;
        return copy;
    }

    private void Push(GameObject element)
    {
        _pooledObjects.Add(element);
        _pooledSet.Add(element);
    }

    // Objects destroyed while they waited (with their container, say) are dropped, never handed out.
    private GameObject? PopLive()
    {
        while (_pooledObjects.Count > 0)
        {
            var last = _pooledObjects[^1];
            _pooledObjects.RemoveAt(_pooledObjects.Count - 1);
            _pooledSet.Remove(last);
            if (last) return last;
        }
        return null;
    }
}
