using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.QuenmarkCore.Helpers;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// The mount manager. Mounting loads a controller's template by name, copies it under a parent, hides the
/// copy and registers it under the name. A controller destroyed behind the registry's back stays as a dead
/// entry until a search meets it. Templates are loaded anew on every mount; callers that need a screen again
/// keep it or use <see cref="MountSingle{T}(string, Transform)"/>.
/// </summary>
public class Quenmark : SingletonBehaviour<Quenmark>
{
    public const string UIRootTag = "UIRoot";

    /// <summary>Where mounts without a parent go; found by the tag "UIRoot" when not assigned.</summary>
    protected Transform? defaultRoot;
    protected IObjectManager? manager;
    protected IUiLoader? loader;
    private readonly OrderedDictionary<string, List<Controller>> activeControllers = new(StringComparer.Ordinal);

    protected Transform UiRoot
    {
        get
        {
            if (defaultRoot) return defaultRoot!;
            var tagged = GameObject.FindWithTag(UIRootTag) ?? throw new InvalidOperationException(
                "Default root is not assigned in Quenmark and cannot find an object with \"" + UIRootTag + "\" tag.");
            defaultRoot = tagged.transform;
            return defaultRoot;
        }
    }

    public IUiLoader Loader
    {
        get => loader ??= new ResourcesUiLoader();
        set => loader = value;
    }

    public IObjectManager Manager
    {
        get => manager ??= new SimpleObjectManager();
        set => manager = value;
    }

    public T? Mount<T>() where T : Controller => Mount<T>(typeof(T).Name, UiRoot);
    public T? Mount<T>(string name) where T : Controller => Mount<T>(name, UiRoot);
    public T? Mount<T>(Transform root) where T : Controller => Mount<T>(typeof(T).Name, root);

    public T? Mount<T>(string name, Transform root) where T : Controller
    {
        var template = Loader.Load<T>(name);
        if (template is null)
        {
            Debug.LogError(name + " cannot not be loaded.");
            return null;
        }
        var copy = Manager.Spawn(template, root);
        if (copy is null)
        {
            Debug.LogError(typeof(T).Name + " cannot not be spawned.");
            return null;
        }
        return Adopt(name, copy);
    }

    public T? MountSingle<T>() where T : Controller => MountSingle<T>(typeof(T).Name, UiRoot);
    public T? MountSingle<T>(string name) where T : Controller => MountSingle<T>(name, UiRoot);
    public T? MountSingle<T>(Transform root) where T : Controller => MountSingle<T>(typeof(T).Name, root);

    /// <summary>The first live one under the name, moved under <paramref name="root"/>; otherwise a new mount.</summary>
    public T? MountSingle<T>(string name, Transform root) where T : Controller
    {
        var found = FindFirst<T>(name);
        if (found is null) return Mount<T>(name, root);
        found.transform.SetParent(root, worldPositionStays: true);
        return found;
    }

    public void MountAsync<T>(Action<T>? onLoad) where T : Controller => MountAsync(typeof(T).Name, UiRoot, onLoad);
    public void MountAsync<T>(Transform root, Action<T>? onLoad) where T : Controller => MountAsync(typeof(T).Name, root, onLoad);

    /// <summary>Returns at once; <paramref name="onLoad"/> gets the controller when the load is done, never after a failure.</summary>
    public void MountAsync<T>(string name, Transform root, Action<T>? onLoad) where T : Controller
    {
        Loader.LoadAsync<T>(name, template =>
        {
            if (template is null)
            {
                Debug.LogError(name + " cannot not be loaded.");
                return;
            }
            var copy = Manager.Spawn(template, root);
            if (copy is null)
            {
                Debug.LogError(name + " cannot not be spawned.");
                return;
            }
            onLoad?.Invoke(Adopt(name, copy));
        });
    }

    public void MountSingleAsync<T>(Action<T>? onLoad) where T : Controller => MountSingleAsync(UiRoot, onLoad);

    /// <summary>Reuses a live one at once; otherwise mounts asynchronously (a second request meanwhile loads a second copy).</summary>
    public void MountSingleAsync<T>(Transform root, Action<T>? onLoad) where T : Controller
    {
        var found = FindFirst<T>();
        if (found is null)
        {
            MountAsync(root, onLoad);
            return;
        }
        found.transform.SetParent(root, worldPositionStays: true);
        onLoad?.Invoke(found);
    }

    /// <summary>Hides a fresh copy and registers its controller under the name.</summary>
    private T Adopt<T>(string name, T copy) where T : Controller
    {
        copy.gameObject.SetActive(false);
        var controller = copy.gameObject.GetComponent<T>()!;
        Register(name, controller);
        return controller;
    }

    protected void Register(string name, Controller controller)
    {
        if (!activeControllers.TryGetValue(name, out var list))
        {
            list = new List<Controller>();
            activeControllers.Add(name, list);
        }
        list.Add(controller);
    }

    /// <summary>Removes the controller from the registry, if it is there, and destroys it either way.</summary>
    public void Unmount(Controller controller)
    {
        for (var i = 0; i < activeControllers.Count; i++)
        {
            var (name, list) = activeControllers.GetAt(i);
            if (!list.Remove(controller)) continue;
            if (list.Count == 0) activeControllers.Remove(name);
            break;
        }
        Manager.Dispose(controller);
    }

    public void Unmount(string name)
    {
        if (!activeControllers.TryGetValue(name, out var list)) return;
        foreach (var controller in list.ToArray()) Unmount(controller);
    }

    /// <summary>Unmounts every live <typeparamref name="T"/>, the last mounted first.</summary>
    public void Unmount<T>() where T : Controller
    {
        var all = FindAll<T>();
        for (var i = all.Count - 1; i >= 0; i--)
            if (all[i]) Unmount(all[i]);
    }

    public T? FindFirst<T>() where T : Controller => FindFirst<T>(typeof(T).Name);

    /// <summary>The first live <typeparamref name="T"/> under the name; dead entries met on a miss are cleared.</summary>
    public T? FindFirst<T>(string name) where T : Controller
    {
        if (!activeControllers.TryGetValue(name, out var list)) return null;
        var metDead = false;
        foreach (var controller in list)
        {
            if (!controller)
            {
                metDead = true;
                continue;
            }
            if (controller is T match) return match;
        }
        if (metDead) CleanNullified();
        return null;
    }

    /// <summary>Every live <typeparamref name="T"/> under any name, in registry order.</summary>
    public List<T> FindAll<T>() where T : Controller
    {
        var found = new List<T>();
        var metDead = false;
        foreach (var (_, list) in activeControllers)
            foreach (var controller in list)
            {
                if (!controller) metDead = true;
                else if (controller is T match) found.Add(match);
            }
        if (metDead) CleanNullified();
        return found;
    }

    public bool IsAny() => activeControllers.Count > 0;

    /// <summary>Whether the name is registered; dead entries count.</summary>
    public bool IsAny(string key) => activeControllers.ContainsKey(key);

    public bool IsAny<T>() where T : Controller => IsAny(typeof(T).Name);

    private void CleanNullified()
    {
        foreach (var name in activeControllers.Keys.ToArray()) CleanNullified(name);
    }

    private void CleanNullified(string name)
    {
        var list = activeControllers[name];
        for (var i = list.Count - 1; i >= 0; i--)
            if (!list[i]) list.RemoveAt(i);
        if (list.Count == 0) activeControllers.Remove(name);
    }
}
