using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using Platform.Splines;
using Platform.Tweening;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace Game;

/// <summary>
/// The inputs and state that the tween-driven walks share: the object moved (the task's own when empty), the eases,
/// snapping and turn constraint, the tween under way, and the moving flag of an enemy on it.
/// </summary>
public abstract class TweenMovement : ActionTask
{
    public SharedGameObject targetGameObject = new();
    /// <summary>Seconds per unit of distance.</summary>
    public SharedFloat time = 0f;
    public SharedVector3 up = Vector3.UnitY;
    public SharedEase moveEase = Ease.Linear;
    public SharedEase rotateEase = Ease.Linear;
    public SharedBool snap = false;
    public AxisConstraint axisConstraint = AxisConstraint.Y;

    // Each task eases on a tween of its own.
    protected Tween? _tween;
    protected bool complete;
    protected float m_WaypointReachedTime = -1f;
    protected Vector3 m_InitialPosition;
    protected Action _onArrived = null!;
    private EnemyBehaviour? _enemy;

    protected Transform Moved => (targetGameObject.Value ?? gameObject).transform;

    public override void OnAwake()
    {
        m_InitialPosition = transform.localPosition;
        _enemy = gameObject.GetComponent<EnemyBehaviour>();
        _onArrived = () => complete = true;
    }

    public override void OnStart() => MovingFlag.Set(_enemy);

    public override void OnEnd()
    {
        _tween?.Kill();
        _tween = null;
        complete = false;
    }

    public override void OnBehaviorComplete() => MovingFlag.Clear(_enemy);

    /// <summary>Moves the object to a point at <see cref="time"/> seconds per unit from the task's object.</summary>
    protected void MoveTo(Vector3 point, Ease ease)
    {
        m_WaypointReachedTime = -1f;
        _tween = Moved.MoveTo(point, Vector3.Distance(transform.position, point) * time.Value, snap.Value).SetEase(ease).OnComplete(_onArrived);
    }
}

/// <summary>
/// Walks patrol points with tweens, no navigation: turns toward the next point, then moves there at
/// <see cref="time"/> seconds per unit and waits; an enemy on it counts as moving.
/// </summary>
public sealed class PatrolTransform : TweenMovement
{
    public SharedPatrolPointList m_Waypoints = new();
    public SharedBool m_PauseAnimationDuringRotate = false;
    public SharedBool m_EndPatrolAtEndPoint = false;
    public SharedBool m_JumpInitialPosition = false;
    public SharedFloat m_WaypointPauseDuration = 0f;
    public SharedFloat rotateTime = 0f;

    private bool rotateComplete;
    private int m_WaypointIndex;
    private Animator? _animator;
    private float initialSpeed = 1f;
    private Action _onTurned = null!;

    private bool InList => m_WaypointIndex >= 0 && m_WaypointIndex < m_Waypoints.Value.Count && m_Waypoints.Value[m_WaypointIndex].point is not null;

    private Vector3 WaypointPosition => m_Waypoints.Value[m_WaypointIndex].point!.transform.position;

    public override void OnAwake()
    {
        base.OnAwake();
        _animator = (targetGameObject.Value ?? gameObject).GetComponentInChildren<Animator>();
        if (_animator is not null) initialSpeed = _animator.speed;
        _onTurned = OnTurned;
    }

    public override void OnStart()
    {
        base.OnStart();
        Turn();
    }

    public override TaskStatus OnUpdate()
    {
        if (rotateComplete)
        {
            rotateComplete = false;
            Move();
        }
        if (!complete) return TaskStatus.Running;
        if (m_WaypointReachedTime < 0f) m_WaypointReachedTime = Time.time;
        if (Time.time < m_WaypointReachedTime + m_WaypointPauseDuration.Value + m_Waypoints.Value[m_WaypointIndex].waitTime) return TaskStatus.Running;
        complete = false;
        m_WaypointIndex++;
        if (m_WaypointIndex >= m_Waypoints.Value.Count)
        {
            if (m_EndPatrolAtEndPoint.Value) return TaskStatus.Success;
            if (m_JumpInitialPosition.Value) transform.localPosition = m_InitialPosition;
            m_WaypointIndex = 0;
        }
        Turn();
        return TaskStatus.Running;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        rotateComplete = false;
        m_WaypointIndex = 0;
        // A task stopped mid-turn must not leave the character frozen.
        if (_animator is not null && m_PauseAnimationDuringRotate.Value) _animator.speed = initialSpeed;
    }

    private void Turn()
    {
        if (!InList) return;
        if (_animator is not null)
        {
            if (m_PauseAnimationDuringRotate.Value) _animator.speed = 0f;
            _animator.SetFloat(TurnDirection.Parameter, TurnDirection.Of(Moved, WaypointPosition));
        }
        _tween = Moved.LookAt(WaypointPosition, rotateTime.Value, axisConstraint, up.Value).SetEase(rotateEase.Value).OnComplete(_onTurned);
    }

    private void OnTurned()
    {
        _animator?.SetFloat(TurnDirection.Parameter, TurnDirection.Ahead);
        rotateComplete = true;
    }

    private void Move()
    {
        if (!InList) return;
        if (_animator is not null && m_PauseAnimationDuringRotate.Value) _animator.speed = initialSpeed;
        MoveTo(WaypointPosition, moveEase.Value);
    }
}

/// <summary>Goes to one point with tweens, no navigation, optionally again and again from its start; an enemy on it counts as moving.</summary>
public sealed class SeekTransform : TweenMovement
{
    private const float TurnTime = 0.01f;

    public SharedGameObject m_targetPoint = new();
    public SharedBool m_LoopSeek = false;
    public SharedFloat m_PauseDurationAtEndPoint = 0f;

    private Action _onTurned = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        _onTurned = OnTurned;
    }

    public override void OnStart()
    {
        base.OnStart();
        Seek();
    }

    public override TaskStatus OnUpdate()
    {
        if (!complete) return TaskStatus.Running;
        if (m_LoopSeek.Value) transform.localPosition = m_InitialPosition;
        if (m_WaypointReachedTime < 0f) m_WaypointReachedTime = Time.time;
        if (Time.time < m_WaypointReachedTime + m_PauseDurationAtEndPoint.Value) return TaskStatus.Running;
        complete = false;
        if (!m_LoopSeek.Value) return TaskStatus.Success;
        Seek();
        return TaskStatus.Running;
    }

    // The short turn takes the move ease and the move the turn ease, as the trees were tuned with.
    private void Seek()
    {
        if (m_targetPoint.Value is not { } point) return;
        _tween = Moved.LookAt(point.transform.position, TurnTime, axisConstraint, up.Value).SetEase(moveEase.Value).OnComplete(_onTurned);
    }

    private void OnTurned()
    {
        if (m_targetPoint.Value is { } point) MoveTo(point.transform.position, rotateEase.Value);
    }
}

/// <summary>Moves along a spline at a speed, facing along it; a restarted task goes on where it stopped. An enemy on it counts as moving.</summary>
public sealed class MoveAlongSpline : ActionTask
{
    public SharedSplineContainer m_SplineContainer = new();
    /// <summary>Units per second.</summary>
    public SharedFloat m_Speed = 1f;
    public SharedBool m_StopAtEndPoint = false;

    private float splineLength;
    private float distancePercentage;
    private EnemyBehaviour? _enemy;

    public float DistancePercentage => distancePercentage;

    public override void OnAwake() => _enemy = gameObject.GetComponent<EnemyBehaviour>();

    public override void OnStart()
    {
        MovingFlag.Set(_enemy);
        if (m_SplineContainer.Value is { } container) splineLength = container.CalculateLength();
    }

    public override TaskStatus OnUpdate()
    {
        if (m_SplineContainer.Value is not { } container) return TaskStatus.Failure;
        distancePercentage = splineLength > 1e-6f ? Math.Clamp(distancePercentage + m_Speed.Value * Time.deltaTime / splineLength, 0f, 1f) : 1f;
        var self = transform;
        self.position = container.EvaluatePosition(distancePercentage);
        var tangent = container.EvaluateTangent(distancePercentage);
        if (tangent.LengthSquared() > 1e-8f) self.rotation = MathX.LookRotation(tangent, self.up);
        if (distancePercentage < 1f) return TaskStatus.Running;
        if (m_StopAtEndPoint.Value) return TaskStatus.Success;
        distancePercentage = 0f;
        return TaskStatus.Running;
    }

    public override void OnBehaviorComplete() => MovingFlag.Clear(_enemy);

    public override void OnReset()
    {
        m_SplineContainer = new SharedSplineContainer();
        m_Speed = 1f;
        m_StopAtEndPoint = false;
    }
}
