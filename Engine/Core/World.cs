/*
 * Turns changes of active state into lifecycle callbacks and keeps the lists that EngineLoop.Tick
 * runs each frame. Activation has two passes: MarkActivation writes the wanted state to
 * ActiveInHierarchyCached, then ApplyActivation brings ActivationApplied into line and runs the
 * callbacks. Enable and Disable keep Live and the per-frame lists in step, and Enable queues
 * behaviours for RunPendingStarts. Destroy requests wait in DestroyQueue until the end of the
 * tick. The state is static and unsynchronised, so calls must come from one thread.
 */
namespace Engine;

/// <summary>
/// The live world: activation of objects, the lifecycle calls, the per-frame lists,
/// deferred destruction and look-ups across loaded scenes.
/// </summary>
internal static class World
{
    internal static readonly BehaviourList Updates = new(UpdateKind.Update);
    internal static readonly BehaviourList LateUpdates = new(UpdateKind.LateUpdate);
    internal static readonly BehaviourList FixedUpdates = new(UpdateKind.FixedUpdate);
    internal static readonly RoutineScheduler Routines = new();

    /// <summary>
    /// May hold a behaviour twice, or one no longer live; RunPendingStarts sorts that out by its
    /// flags.
    /// </summary>
    private static readonly List<Behaviour> PendingStarts = new();
    /// <summary>
    /// dueTime is in scaled Time.time seconds; 0 means due at the next pass.
    /// </summary>
    private static readonly List<(EngineObject target, float dueTime)> DestroyQueue = new();
    private static readonly List<Behaviour> BroadcastBuffer = new();

    /// <summary>
    /// Logs an exception instead of passing it on, so one failing callback does not stop the
    /// caller's loop.
    /// </summary>
    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Debug.LogException(e); }
    }

    private static bool InWorld(Scene? scene) => scene is { isLoaded: true };

    /// <summary>
    /// Callbacks can start another refresh while an outer one is still walking its list, so each
    /// nested call needs a list of its own.
    /// </summary>
    private static readonly Stack<List<GameObject>> ChangedListPool = new();

    /// <summary>
    /// Recomputes active-in-hierarchy for an object and its children and runs the transitions. The whole
    /// subtree is marked first, so an Awake or OnEnable already sees its children (and later roots) active.
    /// </summary>
    internal static void RefreshActivation(GameObject go)
    {
        var changed = RentChangedList();
        MarkActivation(go, changed);
        ApplyActivation(changed);
    }

    /// <summary>The same for several roots at once (a scene that has just been built).</summary>
    internal static void RefreshActivation(GameObject[] roots)
    {
        var changed = RentChangedList();
        foreach (var root in roots) MarkActivation(root, changed);
        ApplyActivation(changed);
    }

    private static List<GameObject> RentChangedList() => ChangedListPool.Count > 0 ? ChangedListPool.Pop() : new List<GameObject>();

    /// <summary>
    /// Parents must be marked before children, because a child reads its parent's cached flag. With
    /// an active root, a child with activeSelf false and a grandchild with activeSelf true, the
    /// results are true, false, false.
    /// </summary>
    private static void MarkActivation(GameObject go, List<GameObject> changed)
    {
        if (go.Destroyed) return;
        var parent = go.transform.parent;
        var active = go.activeSelf && (parent is null ? InWorld(go.OwnerScene) : parent.gameObject.ActiveInHierarchyCached);
        if (active != go.ActiveInHierarchyCached)
        {
            go.ActiveInHierarchyCached = active;
            go.transform.OnPlacementInputChanged();
            changed.Add(go);
        }
        // Children are visited even when this object did not change, so an outdated flag further
        // down is still corrected.
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) MarkActivation(children[i].gameObject, changed);
    }

    // In hierarchy order; a transition that a callback meanwhile ran or undid is skipped.
    private static void ApplyActivation(List<GameObject> changed)
    {
        try
        {
            for (var i = 0; i < changed.Count; i++)
            {
                var go = changed[i];
                // Example: A's OnEnable switches off B, which is marked but not yet applied. The
                // nested refresh sets B's cached flag back to false, equal to its applied flag, so
                // B gets neither call.
                if (go.Destroyed || go.ActiveInHierarchyCached == go.ActivationApplied) continue;
                // Recorded before the callbacks run, so a nested refresh does not repeat this
                // transition.
                go.ActivationApplied = go.ActiveInHierarchyCached;
                if (go.ActivationApplied) Activate(go);
                else Deactivate(go);
            }
        }
        finally
        {
            changed.Clear();
            ChangedListPool.Push(changed);
        }
    }

    private static void Activate(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed) continue;
            if (c.NeedsAwake) c.RunAwake();
            // Awake may have deactivated or destroyed the object. Deactivate has then already run,
            // and going on would enable behaviours on an inactive object.
            if (!go.ActiveInHierarchyCached || go.Destroyed) return;
            if (c is Behaviour { enabled: true, Live: false } b) Enable(b);
            c.OnWorldActivated();
        }
    }

    private static void Deactivate(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b)
            {
                // Routines are stopped for disabled behaviours too, since Disable itself does not
                // stop them.
                b.StopAllCoroutines();
                if (b.Live) Disable(b);
            }
            c.OnWorldDeactivated();
        }
    }

    internal static void OnComponentAdded(GameObject go, Component c)
    {
        // Before activation is applied nothing is needed here; Activate wakes and enables the
        // component later.
        if (!go.ActivationApplied) return;
        if (c.NeedsAwake) c.RunAwake();
        if (go.ActiveInHierarchyCached && !c.Destroyed && c is Behaviour { enabled: true, Live: false } b) Enable(b);
        c.OnWorldActivated();
    }

    /// <summary>
    /// Live is set and the lists are joined before OnEnable, so an OnEnable that disables its own
    /// behaviour can be undone fully by Disable. Start is queued even then, and RunPendingStarts
    /// checks Live.
    /// </summary>
    internal static void Enable(Behaviour b)
    {
        b.Live = true;
        var (update, late, fixedStep) = LifecycleOverrides.Of(b.GetType());
        if (update) Updates.Add(b);
        if (late) LateUpdates.Add(b);
        if (fixedStep) FixedUpdates.Add(b);
        b.RunOnEnable();
        if (!b.Started) PendingStarts.Add(b);
    }

    internal static void Disable(Behaviour b)
    {
        b.Live = false;
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
        b.RunOnDisable();
    }

    /// <summary>Calls Start on every behaviour that became live since the last call.</summary>
    internal static void RunPendingStarts()
    {
        // Count is read again each turn, so behaviours enabled by a Start are started in this same
        // pass.
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var b = PendingStarts[i];
            if (b.Started || !b.Live || b.Destroyed) continue;
            // Set before the call, so a second queue entry, left by disabling and re-enabling
            // before Start, is skipped.
            b.Started = true;
            b.RunStart();
        }
        PendingStarts.Clear();
    }

    /// <summary>
    /// Only ownership changes here; if the new scene alters whether the roots count as active,
    /// RefreshActivation must follow.
    /// </summary>
    internal static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.OwnerScene = scene;
        foreach (var child in go.transform.Children) SetSceneRecursive(child.gameObject, scene);
    }

    internal static void QueueDestroy(EngineObject target, float delay)
    {
        // A repeated immediate request brings the waiting entries forward. A repeated delayed one
        // adds another entry; the earliest wins, as DestroyNow ignores destroyed targets.
        if (target.DestroyRequested && delay <= 0f)
        {
            for (var i = 0; i < DestroyQueue.Count; i++)
                if (DestroyQueue[i].target == target) DestroyQueue[i] = (target, 0f);
            return;
        }
        target.DestroyRequested = true;
        // A delay of 2 at Time.time 10 stores 12. Scaled time is used, so the wait stands still
        // while timeScale is 0.
        DestroyQueue.Add((target, delay <= 0f ? 0f : Time.time + delay));
    }

    /// <summary>Runs the destructions that are due; those queued meanwhile run in the same pass.</summary>
    internal static void RunDeferredDestroys()
    {
        var now = Time.time;
        for (var i = 0; i < DestroyQueue.Count; i++)
        {
            var (target, due) = DestroyQueue[i];
            if (due > now && due > 0f) continue;
            // Stepping back keeps the entry that slides into the gap: removing index 2 makes i 1,
            // and the loop returns to 2.
            DestroyQueue.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    internal static void DestroyNow(EngineObject target)
    {
        if (target.Destroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go, detach: true);
                break;
            // Matched ahead of the general Component case, so a transform is refused rather than
            // torn down.
            case Transform:
                Debug.LogError("Destroying a transform is not allowed; destroy its object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    /// <summary>
    /// OnDisable comes before OnDestroy, and OnDestroy runs only if Awake did. The component is
    /// marked destroyed and removed after its callbacks.
    /// </summary>
    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            b.StopAllCoroutines();
            if (b.Live) Disable(b);
            if (b.Awoken) b.RunOnDestroy();
        }
        c.OnWorldDestroyed();
        c.MarkDestroyed();
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>
    /// The object's OnDisable calls run first, then its children are destroyed completely, then its
    /// own OnDestroy calls follow. Only the topmost object is detached; descendants go with it.
    /// </summary>
    private static void DestroyObject(GameObject go, bool detach)
    {
        if (go.Destroyed) return;
        go.ActiveInHierarchyCached = false;
        if (go.ActivationApplied)
        {
            go.ActivationApplied = false;
            Deactivate(go);
        }
        foreach (var child in go.transform.GetChildren()) DestroyObject(child.gameObject, detach: false);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour { Awoken: true } b) b.RunOnDestroy();
            c.OnWorldDestroyed();
            c.MarkDestroyed();
        }
        if (detach)
        {
            if (go.transform.parent is null) go.OwnerScene?.RemoveRoot(go);
            else go.transform.DetachFromParentForDestroy();
        }
        go.MarkObjectDestroyed();
    }

    /// <summary>Destroys every root of a scene at once (scene unload).</summary>
    internal static void DestroySceneObjects(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects()) DestroyObject(root, detach: true);
    }

    /// <summary>Sends a call to every live behaviour; the set is copied first so callbacks may change it.</summary>
    internal static void Broadcast(Action<Behaviour> call)
    {
        BroadcastBuffer.Clear();
        foreach (var scene in SceneManager.AllScenesIncludingKept())
            foreach (var root in scene.RootsView)
                root.CollectInChildren(BroadcastBuffer, includeInactive: false);
        // Live is checked at call time, because an earlier callback may have disabled or destroyed
        // a later behaviour.
        for (var i = 0; i < BroadcastBuffer.Count; i++)
            if (BroadcastBuffer[i].Live) call(BroadcastBuffer[i]);
        BroadcastBuffer.Clear();
    }

    internal static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in SceneManager.AllScenesIncludingKept())
            foreach (var root in scene.RootsView)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it.
    /// </summary>
    internal static void FindObjectsOfType<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var scene in SceneManager.AllScenesIncludingKept())
            foreach (var root in scene.RootsView)
                root.CollectInChildren(found, includeInactive);
    }

    internal static GameObject? FindByName(string name) => FindFirst(go => go.name == name);
    internal static GameObject? FindByTag(string tag) => FindFirst(go => go.tag == tag);

    private static GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var scene in SceneManager.AllScenesIncludingKept())
            foreach (var root in scene.RootsView)
            {
                var found = FindIn(root, match);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>
    /// Depth first, parent before children. An inactive object ends the search of its whole branch,
    /// since nothing below it can be active.
    /// </summary>
    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.activeInHierarchy) return null;
        if (match(go)) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindIn(child.gameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys everything and empties the per-frame lists (a fresh world for the next test).</summary>
    internal static void ResetAll()
    {
        // Copied first, so callbacks that change the set of scenes do not disturb the loop.
        foreach (var scene in SceneManager.AllScenesIncludingKept().ToArray())
            DestroySceneObjects(scene);
        // Cleared after the destruction, because OnDestroy callbacks may still have added entries.
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        PendingStarts.Clear();
        DestroyQueue.Clear();
        Routines.Clear();
    }
}
