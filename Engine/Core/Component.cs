namespace Engine;

/// <summary>A part of a <see cref="GameObject"/>. At most one of each kind per object unless the kind allows several.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? base.name;
        set { if (_gameObject is not null) _gameObject.name = value; else base.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Whether an object may carry more than one component of this kind.</summary>
    protected internal virtual bool AllowMultiple => false;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>Called by the world once the component's object is first active; the lifecycle lives in <see cref="Behaviour"/>.</summary>
    internal virtual void OnWorldActivated() { }
    internal virtual void OnWorldDeactivated() { }
    internal virtual void OnWorldDestroyed() { }
    internal virtual bool NeedsAwake => false;
    internal virtual void RunAwake() { }

    /// <summary>Lets a component rebuild private state that must not be shared with the template it was copied from.</summary>
    protected internal virtual void OnCloned() { }
}
