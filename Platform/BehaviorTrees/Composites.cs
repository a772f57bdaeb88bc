using Engine;

namespace Platform.BehaviorTrees;

/// <summary>Whether a composite looks again at its conditionals while later work runs: its own later tasks, lower-priority siblings, or both.</summary>
public enum AbortType { None, Self, LowerPriority, Both }

/// <summary>A task with children.</summary>
public abstract class ParentTask : Task
{
    public List<Task> Children { get; } = new();
    public AbortType abortType = AbortType.None;

    internal override void Abort()
    {
        foreach (var child in Children) child.Abort();
        base.Abort();
    }

    internal override void ForwardTrigger(Collider other)
    {
        foreach (var child in Children) child.ForwardTrigger(other);
        base.ForwardTrigger(other);
    }

    internal override void Visit(System.Action<Task> visitor)
    {
        visitor(this);
        foreach (var child in Children) child.Visit(visitor);
    }

    /// <summary>Where the next start of a sequence begins; set when its leading conditionals just passed.</summary>
    internal int ResumeAt;

    internal int LeadingConditionCount
    {
        get
        {
            var count = 0;
            while (count < Children.Count && Children[count] is Conditional) count++;
            return count;
        }
    }

    /// <summary>Ticks the conditionals that lead this composite; true when every one of them now passes.</summary>
    internal bool LeadingConditionsPass()
    {
        var any = false;
        foreach (var child in Children)
        {
            if (child is not Conditional) break;
            any = true;
            if (child.Tick() != TaskStatus.Success) return false;
        }
        return any;
    }
}

/// <summary>Runs its children in order until one fails.</summary>
public sealed class Sequence : ParentTask
{
    private int _index;

    public override void OnStart()
    {
        _index = ResumeAt;
        ResumeAt = 0;
    }

    public override TaskStatus OnUpdate()
    {
        if (abortType is AbortType.Self or AbortType.Both && RecheckFailed()) return TaskStatus.Failure;
        while (_index < Children.Count)
        {
            var status = Children[_index].Tick();
            if (status != TaskStatus.Success) return status;
            _index++;
        }
        return TaskStatus.Success;
    }

    // An earlier condition that no longer holds stops the work it allowed.
    private bool RecheckFailed()
    {
        for (var i = 0; i < _index && i < Children.Count; i++)
        {
            if (Children[i] is not Conditional condition) continue;
            if (condition.Tick() == TaskStatus.Success) continue;
            for (var j = i + 1; j < Children.Count; j++) Children[j].Abort();
            return true;
        }
        return false;
    }
}

/// <summary>Runs its children in order until one succeeds.</summary>
public sealed class Selector : ParentTask
{
    private int _index;

    public override void OnStart() => _index = 0;

    public override TaskStatus OnUpdate()
    {
        RecheckHigherPriority();
        while (_index < Children.Count)
        {
            var status = Children[_index].Tick();
            if (status != TaskStatus.Failure) return status;
            _index++;
        }
        return TaskStatus.Failure;
    }

    // A branch before the running one whose conditions now pass takes over.
    private void RecheckHigherPriority()
    {
        for (var i = 0; i < _index && i < Children.Count; i++)
        {
            var child = Children[i];
            var watches = child is ParentTask { abortType: AbortType.LowerPriority or AbortType.Both } parent ? parent.LeadingConditionsPass()
                : abortType is AbortType.Self or AbortType.Both && child is Conditional condition && condition.Tick() == TaskStatus.Success;
            if (!watches) continue;
            for (var j = i; j < Children.Count; j++) Children[j].Abort();
            // The conditions that just passed are not asked again, so a condition's own delay does not start over.
            if (child is Sequence sequence) sequence.ResumeAt = sequence.LeadingConditionCount;
            _index = i;
            return;
        }
    }
}

/// <summary>Runs every child at once: succeeds when all have, fails as soon as one fails.</summary>
public sealed class Parallel : ParentTask
{
    private readonly List<TaskStatus> _done = new();

    public override void OnStart()
    {
        _done.Clear();
        for (var i = 0; i < Children.Count; i++) _done.Add(TaskStatus.Inactive);
    }

    public override TaskStatus OnUpdate()
    {
        var running = false;
        for (var i = 0; i < Children.Count; i++)
        {
            if (_done[i] == TaskStatus.Success) continue;
            var status = Children[i].Tick();
            if (status == TaskStatus.Failure)
            {
                foreach (var child in Children) child.Abort();
                return TaskStatus.Failure;
            }
            _done[i] = status;
            running |= status == TaskStatus.Running;
        }
        return running ? TaskStatus.Running : TaskStatus.Success;
    }
}

/// <summary>Runs its one child again and again: a number of times, or for ever; optionally until it fails.</summary>
public sealed class Repeater : ParentTask
{
    public int count = 1;
    public bool repeatForever;
    public bool endOnFailure;

    private int _runs;

    public override void OnStart() => _runs = 0;

    public override TaskStatus OnUpdate()
    {
        if (Children.Count == 0) return TaskStatus.Failure;
        var status = Children[0].Tick();
        if (status == TaskStatus.Running) return status;
        if (status == TaskStatus.Failure && endOnFailure) return status;
        _runs++;
        return repeatForever || _runs < count ? TaskStatus.Running : status;
    }
}

/// <summary>Waits a number of seconds of game time, then succeeds.</summary>
public sealed class Wait : ActionTask
{
    public SharedFloat waitTime = 1f;
    private float _end;

    public override void OnStart() => _end = Time.time + waitTime.Value;

    public override TaskStatus OnUpdate() => Time.time >= _end ? TaskStatus.Success : TaskStatus.Running;

    public override void OnReset() => waitTime = 1f;
}

/// <summary>Runs for ever.</summary>
public sealed class Idle : ActionTask
{
    public override TaskStatus OnUpdate() => TaskStatus.Running;
}
