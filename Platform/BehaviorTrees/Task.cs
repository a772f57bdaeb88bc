using Engine;

namespace Platform.BehaviorTrees;

public enum TaskStatus { Inactive, Failure, Success, Running }

/// <summary>
/// A node of a behaviour tree. Lifecycle: <see cref="OnAwake"/> once when the tree is built, <see cref="OnStart"/>
/// each time the task begins, <see cref="OnUpdate"/> once per tick until it answers Success or Failure, then
/// <see cref="OnEnd"/>; <see cref="OnBehaviorComplete"/> when the whole tree finishes; <see cref="OnReset"/>
/// writes the defaults of its inputs before the asset's values are applied.
/// </summary>
public abstract class Task
{
    private bool _started;

    public BehaviorTree Owner { get; internal set; } = null!;
    public GameObject gameObject => Owner.gameObject;
    public Transform transform => Owner.transform;

    /// <summary>The answer of the last tick; Inactive before the first.</summary>
    public TaskStatus Status { get; private set; } = TaskStatus.Inactive;

    public bool IsRunning => _started;

    public virtual void OnAwake() { }
    public virtual void OnStart() { }
    public virtual TaskStatus OnUpdate() => TaskStatus.Success;
    public virtual void OnEnd() { }
    public virtual void OnBehaviorComplete() { }
    public virtual void OnReset() { }
    public virtual void OnTriggerEnter(Collider other) { }

    internal TaskStatus Tick()
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }
        var status = OnUpdate();
        Status = status;
        if (status != TaskStatus.Running) Finish();
        return status;
    }

    /// <summary>Stops the task (and what runs below it) without an answer.</summary>
    internal virtual void Abort()
    {
        if (_started) Finish();
    }

    internal virtual void ForwardTrigger(Collider other)
    {
        if (_started) OnTriggerEnter(other);
    }

    internal virtual void Visit(System.Action<Task> visitor) => visitor(this);

    private void Finish()
    {
        _started = false;
        OnEnd();
    }
}

/// <summary>A task that does something.</summary>
public abstract class ActionTask : Task { }

/// <summary>A task that tests something; composites with a conditional abort look at it again while later tasks run.</summary>
public abstract class Conditional : Task { }
