/*
 * Holds an object's components and answers lookups over them, over its children and over its
 * parents. Construction attaches the transform first, joins a scene if there is one, adds the
 * other components and only then asks World to work out activation. Later changes follow the same
 * path: AddComponent goes through AttachComponent to World, and SetActive goes to
 * World.RefreshActivation. The object stores its own active flag, while its state in the hierarchy
 * is read from a cached field.
 */
namespace Engine;

/// <summary>An object in a scene: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// In order of attachment with the transform first; lookups return the first match, so this
    /// order decides which one wins.
    /// </summary>
    internal readonly List<Component> Components = new();
    private bool _activeSelf = true;
    private int _layer;
    internal bool ActiveInHierarchyCached;
    /// <summary>The activation state whose lifecycle calls have run; trails the cached flag while a change is applied.</summary>
    internal bool ActivationApplied;
    /// <summary>
    /// Null for templates and for copies not yet placed; child lookups use this to tell them from
    /// inactive scene objects.
    /// </summary>
    internal Scene? OwnerScene;

    public Transform transform { get; private set; }
    public string tag { get; set; } = "Untagged";
    public int layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            PhysicsWorld.LayerChanged(this);
        }
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => ActiveInHierarchyCached;
    public Scene scene => OwnerScene ?? Scene.None;

    public GameObject() : this("New Game Object") { }

    /// <summary>Creates an object in the active scene (or the scene being built).</summary>
    public GameObject(string name, params Type[] components) : this(name, SceneManager.CreationScene(), components) { }

    private GameObject(string name, Scene? scene, Type[] components)
    {
        this.name = name;
        // A RectTransform anywhere in the list decides the transform's kind. Both transform types
        // are then skipped in the loop below, because AddComponent throws on them.
        var wantsRect = Array.IndexOf(components, typeof(RectTransform)) >= 0;
        transform = wantsRect ? new RectTransform() : new Transform();
        transform.Attach(this);
        Components.Add(transform);
        OwnerScene = scene;
        scene?.AddRoot(this);
        foreach (var type in components)
            if (type != typeof(RectTransform) && type != typeof(Transform)) AddComponent(type);
        // Runs after the listed components are attached, so activation is worked out for the
        // complete object.
        World.RefreshActivation(this);
    }

    /// <summary>An object outside every scene: a template to copy with Instantiate. It never runs.</summary>
    public static GameObject CreateTemplate(string name, params Type[] components) => new(name, null, components);

    /// <summary>A bare copy target used by the cloner.</summary>
    internal static GameObject CreateDetached(string name, bool rect) =>
        new(name, null, rect ? new[] { typeof(RectTransform) } : Type.EmptyTypes);

    public void SetActive(bool value)
    {
        // Changes just the object's own flag; whether it is active in the hierarchy also depends
        // on its parents, which the refresh takes into account.
        if (_activeSelf == value || Destroyed) return;
        _activeSelf = value;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
        // An instance is needed before the duplicate check because AllowMultiple is an instance
        // property. On a duplicate this new instance is dropped and the existing component
        // returned, so a component's constructor may run without it ever being attached.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        if (!component.AllowMultiple)
        {
            foreach (var existing in Components)
                if (existing.GetType() == type)
                {
                    Debug.LogWarning($"Can't add component '{type.Name}' to {name} because such a component is already added.");
                    return existing;
                }
        }
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        // The owner is set before World hears of the component, since reading gameObject on an
        // unattached component throws.
        component.Attach(this);
        Components.Add(component);
        World.OnComponentAdded(this, component);
    }

    internal void RemoveComponent(Component component) => Components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or a base class. Destroyed components can still be in the list, so
        // they are passed over.
        foreach (var component in Components)
            if (component is T match && !component.Destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in Components)
            if (type.IsInstanceOfType(component) && !component.Destroyed) return component;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when this returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in Components)
            if (component is T match && !component.Destroyed) found.Add(match);
        return found.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch. Objects outside every scene are
        // exempt, so a template can be searched without includeInactive.
        if (!includeInactive && !activeInHierarchy && OwnerScene is not null) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Depth first: a match deep under the first child wins over one directly on the second
        // child.
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        // Applies the same rule as GetComponentInChildren, here at each level, so inactive
        // branches add nothing.
        if (!includeInactive && !activeInHierarchy && OwnerScene is not null) return;
        foreach (var component in Components)
            if (component is T match && !component.Destroyed) found.Add(match);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and does not look at active flags on the way up.
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    /// <summary>The first active object with the given name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    /// <summary>The first active object with the given tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        // The object is named after the primitive type and gets a renderer only; no collider is
        // added here.
        go.AddComponent<MeshRenderer>().primitive = type;
        return go;
    }

    internal void MarkObjectDestroyed() => MarkDestroyed();
}
