using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using Platform.Navigation;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace Game;

/// <summary>Walks with the navigation agent to an object, or to a point when none is set, following it as it moves.</summary>
public sealed class KRSeek : NavMeshMovement
{
    public SharedGameObject m_Target = new();
    public SharedVector3 m_TargetPosition = Vector3.Zero;

    public override void OnStart()
    {
        base.OnStart();
        SetDestination(Target());
    }

    public override TaskStatus OnUpdate()
    {
        if (HasArrived()) return TaskStatus.Success;
        SetDestination(Target());
        return TaskStatus.Running;
    }

    private Vector3 Target() => m_Target.Value is { } target ? target.transform.position : m_TargetPosition.Value;

    public override void OnReset()
    {
        base.OnReset();
        m_Target = new SharedGameObject();
        m_TargetPosition = Vector3.Zero;
    }
}

/// <summary>
/// Walks a list of waypoints with the navigation agent: from the first, pausing at each, in order or at random,
/// once or for ever; turns smoothly toward each next waypoint.
/// </summary>
public abstract class WaypointPatrol : NavMeshMovement
{
    public SharedBool m_RandomPatrol = false;
    public SharedFloat m_WaypointPauseDuration = 0f;
    public SharedFloat m_WaypointRotationDuration = 0.5f;
    public SharedVector3 m_WaypointRotationUpAxis = Vector3.UnitY;
    public SharedBool m_EndPatrolAtEndPoint = false;

    protected int m_WaypointIndex;
    protected float m_WaypointReachedTime = -1f;
    private bool _turning;
    private Quaternion _turnFrom, _turnTo;
    private float _turnTime, _turnDuration;

    protected abstract int WaypointCount { get; }

    protected abstract GameObject? Waypoint(int index);

    /// <summary>Seconds to wait at a waypoint once there.</summary>
    protected virtual float PauseAt(int index) => m_WaypointPauseDuration.Value;

    /// <summary>The last waypoint of an ordered patrol is reached and waited out; the patrol ends after this.</summary>
    protected virtual void OnPatrolEnd() { }

    public override void OnStart()
    {
        base.OnStart();
        m_WaypointIndex = 0;
        m_WaypointReachedTime = -1f;
        SetDestination(Target());
        FaceTarget();
    }

    public override TaskStatus OnUpdate()
    {
        StepTurn();
        if (WaypointCount == 0) return TaskStatus.Failure;
        if (!HasArrived()) return TaskStatus.Running;
        if (m_WaypointReachedTime < 0f) m_WaypointReachedTime = Time.time;
        if (Time.time < m_WaypointReachedTime + PauseAt(m_WaypointIndex)) return TaskStatus.Running;
        int next;
        if (m_RandomPatrol.Value)
        {
            next = 0;
            if (WaypointCount > 1)
                do next = Random.Shared.Next(WaypointCount);
                while (next == m_WaypointIndex);
        }
        else if (m_EndPatrolAtEndPoint.Value && m_WaypointIndex == WaypointCount - 1)
        {
            OnPatrolEnd();
            return TaskStatus.Success;
        }
        else next = (m_WaypointIndex + 1) % WaypointCount;
        m_WaypointIndex = next;
        SetDestination(Target());
        FaceTarget();
        m_WaypointReachedTime = -1f;
        return TaskStatus.Running;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_WaypointIndex = 0;
        StopTurn();
    }

    protected Vector3 Target() =>
        m_WaypointIndex >= 0 && m_WaypointIndex < WaypointCount && Waypoint(m_WaypointIndex) is { } point ? point.transform.position : transform.position;

    protected virtual void FaceTarget() => StartTurn(Target());

    protected void StartTurn(Vector3 toward)
    {
        var direction = toward - transform.position;
        _turnFrom = transform.rotation;
        _turnTo = direction.LengthSquared() > 1e-8f ? MathX.LookRotation(Vector3.Normalize(direction), m_WaypointRotationUpAxis.Value) : _turnFrom;
        _turnDuration = m_WaypointRotationDuration.Value;
        _turnTime = 0f;
        _turning = true;
    }

    protected virtual void OnTurnEnded() { }

    private void StopTurn() => _turning = false;

    // Stepped by the task's own ticks: a routine per waypoint would cost an allocation at each one.
    private void StepTurn()
    {
        if (!_turning) return;
        if (_turnTime < _turnDuration)
        {
            transform.rotation = Quaternion.Slerp(_turnFrom, _turnTo, _turnTime / _turnDuration);
            _turnTime += Time.deltaTime;
            return;
        }
        transform.rotation = _turnTo;
        _turning = false;
        OnTurnEnded();
    }

    public override void OnReset()
    {
        base.OnReset();
        m_RandomPatrol = false;
        m_WaypointPauseDuration = 0f;
        m_WaypointRotationDuration = 0.5f;
        m_WaypointRotationUpAxis = Vector3.UnitY;
        m_EndPatrolAtEndPoint = false;
    }
}

/// <summary>Patrols scene objects; the animator's "HorizontalDimension" tells which way the character turns while it turns.</summary>
public sealed class Patrol : WaypointPatrol
{
    public SharedGameObjectList m_Waypoints = new();

    private Animator? _animator;

    public override void OnAwake()
    {
        base.OnAwake();
        _animator = gameObject.GetComponentInChildren<Animator>();
    }

    protected override int WaypointCount => m_Waypoints.Value.Count;

    protected override GameObject? Waypoint(int index) => m_Waypoints.Value[index];

    protected override void FaceTarget()
    {
        var target = Target();
        _animator?.SetFloat(TurnDirection.Parameter, TurnDirection.Of(transform, target));
        StartTurn(target);
    }

    protected override void OnTurnEnded() => _animator?.SetFloat(TurnDirection.Parameter, TurnDirection.Ahead);

    public override void OnReset()
    {
        base.OnReset();
        m_Waypoints = new SharedGameObjectList();
    }
}

/// <summary>Patrols patrol points, waiting the pause plus each point's own time; an enemy on it counts as moving.</summary>
public sealed class PatrolWithWait : WaypointPatrol
{
    public SharedPatrolPointList m_Waypoints = new();
    public SharedBool m_TurnBackInitialPosition = false;

    private Vector3 m_InitialPosition;
    private EnemyBehaviour? _enemy;

    public override void OnAwake()
    {
        base.OnAwake();
        m_InitialPosition = transform.localPosition;
        _enemy = gameObject.GetComponent<EnemyBehaviour>();
    }

    public override void OnStart()
    {
        MovingFlag.Set(_enemy);
        base.OnStart();
    }

    protected override int WaypointCount => m_Waypoints.Value.Count;

    protected override GameObject? Waypoint(int index) => m_Waypoints.Value[index].point;

    protected override float PauseAt(int index) => m_WaypointPauseDuration.Value + m_Waypoints.Value[index].waitTime;

    protected override void OnPatrolEnd()
    {
        if (m_TurnBackInitialPosition.Value) transform.localPosition = m_InitialPosition;
    }

    public override void OnBehaviorComplete()
    {
        base.OnBehaviorComplete();
        MovingFlag.Clear(_enemy);
    }

    public override void OnReset()
    {
        base.OnReset();
        m_Waypoints = new SharedPatrolPointList();
        m_TurnBackInitialPosition = false;
    }
}

/// <summary>Which way a character turns toward a point: 0 to its left, 1 to its right, 0.5 straight ahead.</summary>
internal static class TurnDirection
{
    public const string Parameter = "HorizontalDimension";
    public const float Ahead = 0.5f;

    public static float Of(Transform turning, Vector3 target)
    {
        var local = turning.InverseTransformPoint(target);
        return local.X < 0f ? 0f : local.X > 0f ? 1f : Ahead;
    }
}

/// <summary>An enemy counts as moving from the start of a moving task until its tree completes; a kill meanwhile is a moving kill.</summary>
internal static class MovingFlag
{
    public static void Set(EnemyBehaviour? enemy)
    {
        if (enemy is not null) enemy.isMoving = true;
    }

    public static void Clear(EnemyBehaviour? enemy)
    {
        if (enemy is not null) enemy.isMoving = false;
    }
}
