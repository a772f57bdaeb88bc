using System.Collections;

namespace Engine;

/// <summary>
/// A component with a lifecycle. Order: <c>Awake</c> the first time its object is active in the
/// hierarchy (whether or not the behaviour is enabled), <c>OnEnable</c> on every switch to active and
/// enabled, <c>Start</c> before its first update, then <c>FixedUpdate</c>/<c>Update</c>/<c>LateUpdate</c>
/// each frame, <c>OnDisable</c> on every switch away, <c>OnDestroy</c> last (only if it was awoken).
/// Routines die when the object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Coroutine>? _routines;

    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || Destroyed || !gameObject.activeInHierarchy) return;
            if (value) World.Enable(this);
            else World.Disable(this);
        }
    }

    public bool isActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    /// <summary>Another collider began to overlap a trigger of this object, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a routine; its first step runs now, up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (Destroyed || !gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive!");
            return Coroutine.Finished;
        }
        var coroutine = new Coroutine(this, routine);
        (_routines ??= new List<Coroutine>()).Add(coroutine);
        World.Routines.Start(coroutine);
        return coroutine;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Host != this) return;
        routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (_routines is null) return;
        for (var i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Coroutine routine) => _routines?.Remove(routine);

    internal override bool NeedsAwake => !Awoken;

    internal override void RunAwake()
    {
        Awoken = true;
        World.Guard(this, static b => b.Awake());
    }

    internal void RunOnEnable() => World.Guard(this, static b => b.OnEnable());
    internal void RunOnDisable() => World.Guard(this, static b => b.OnDisable());
    internal void RunStart() => World.Guard(this, static b => b.Start());
    internal void RunUpdate() => World.Guard(this, static b => b.Update());
    internal void RunLateUpdate() => World.Guard(this, static b => b.LateUpdate());
    internal void RunFixedUpdate() => World.Guard(this, static b => b.FixedUpdate());
    internal void RunOnDestroy() => World.Guard(this, static b => b.OnDestroy());
    internal void RunFocus(bool focus) { try { OnApplicationFocus(focus); } catch (Exception e) { Debug.LogException(e); } }
    internal void RunPause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Debug.LogException(e); } }
    internal void RunTrigger(Collider other, bool entered)
    {
        try
        {
            if (entered) OnTriggerEnter(other);
            else OnTriggerExit(other);
        }
        catch (Exception e) { Debug.LogException(e); }
    }
    internal void RunQuit() => World.Guard(this, static b => b.OnApplicationQuit());

    internal void ResetForClone()
    {
        Awoken = Live = Started = false;
        UpdateSlot = LateUpdateSlot = FixedUpdateSlot = -1;
        _routines = null;
        Destroyed = false;
        DestroyRequested = false;
    }
}

/// <summary>The base of game scripts.</summary>
public abstract class MonoBehaviour : Behaviour
{
}
