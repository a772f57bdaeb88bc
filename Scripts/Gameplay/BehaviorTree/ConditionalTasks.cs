using Engine;
using Platform.BehaviorTrees;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace Game;

/// <summary>"Performs comparison between health value and given float: less than, less than or equal to, equal to, not equal to, greater than or equal to, or greater than."</summary>
public sealed class HealthComparison : Conditional
{
    public enum Operation { LessThan = 0, LessThanOrEqualTo = 1, EqualTo = 2, NotEqualTo = 3, GreaterThanOrEqualTo = 4, GreaterThan = 5 }

    public Operation operation = Operation.LessThan;
    public SharedFloat floatNumber = 0f;

    private Platform.CharacterController.Health? _health;

    public override void OnAwake() => _health = gameObject.GetComponent<Platform.CharacterController.Health>();

    public override TaskStatus OnUpdate() => _health is not null && Holds(_health.HealthValue, floatNumber.Value, operation) ? TaskStatus.Success : TaskStatus.Failure;

    public static bool Holds(float h, float f, Operation operation) => operation switch
    {
        Operation.LessThan => h < f,
        Operation.LessThanOrEqualTo => h <= f,
        Operation.EqualTo => MathX.Approximately(h, f),
        Operation.NotEqualTo => !MathX.Approximately(h, f),
        Operation.GreaterThanOrEqualTo => h >= f,
        _ => h > f,
    };

    public override void OnReset()
    {
        operation = Operation.LessThan;
        floatNumber = 0f;
    }
}

/// <summary>"To determine the player fired the gun or not.When bullet fired this conditional task return Success. Otherwise return Fail."</summary>
public sealed class IsBulletFired : Conditional
{
    private const float NearShotRadius = 3f;

    public SharedFloat delayTime = 0.3f;

    private readonly Collider[] _near = new Collider[32];
    private CharacterBehaviour? _character;
    private Transform? _transform;
    private bool _subscribed;
    private float _startTime;
    private bool _hurt;
    private bool _nearShot;

    public override void OnAwake()
    {
        _character = gameObject.GetComponent<CharacterBehaviour>();
        _transform = transform;
    }

    public override void OnStart()
    {
        if (!_subscribed)
        {
            BoosterManager.Instance.SilentBulletFired += OnSilentHit;
            _subscribed = true;
        }
        _startTime = Time.time;
    }

    public override TaskStatus OnUpdate()
    {
        if (!GameStateManager.Instance.IsShot && !_hurt && !_nearShot) return TaskStatus.Failure;
        return Time.time > _startTime + delayTime.Value ? TaskStatus.Success : TaskStatus.Running;
    }

    public override void OnBehaviorComplete()
    {
        if (!_subscribed) return;
        BoosterManager.Instance.SilentBulletFired -= OnSilentHit;
        _subscribed = false;
    }

    public override void OnReset()
    {
        delayTime = 0.3f;
        _hurt = false;
        _nearShot = false;
    }

    private void OnSilentHit()
    {
        if (_hurt || _nearShot) return;
        if (_character is { IsHurt: true })
        {
            _hurt = true;
            return;
        }
        if (_transform is null) return;
        var count = Physics.OverlapSphereNonAlloc(_transform.position, NearShotRadius, _near, LayerMask.GetMask("Enemy", "NPC"));
        for (var i = 0; i < count; i++)
        {
            if (_near[i].GetComponent<CharacterBehaviour>() is not { IsHurt: true }) continue;
            _nearShot = true;
            return;
        }
    }
}

public sealed class IsEnemyReached : Conditional
{
    public override TaskStatus OnUpdate() => GameStateManager.Instance.IsEnemyReached ? TaskStatus.Success : TaskStatus.Failure;
}

/// <summary>"To determine the level is over or not.When the level is over this conditional task return Success. Otherwise return Fail."</summary>
public sealed class IsLevelOver : Conditional
{
    public override TaskStatus OnUpdate() => GameStateManager.Instance.IsLevelOver ? TaskStatus.Success : TaskStatus.Failure;
}

/// <summary>"To determine the current stage is end or not. When the stage is end this conditional task return Success. Otherwise return Fail."</summary>
public sealed class IsStageEnd : Conditional
{
    public override TaskStatus OnUpdate() => GameStateManager.Instance.IsStageEnd ? TaskStatus.Success : TaskStatus.Failure;
}

/// <summary>Succeeds once an accepted object has entered the tree's trigger since the task last ended.</summary>
public sealed class IsTriggerEnter : Conditional
{
    public SharedGameObject targetGameObject = new();
    public SharedString tag = "";
    public SharedGameObject collidedGameObject = new();

    private bool _entered;

    public override TaskStatus OnUpdate() => _entered ? TaskStatus.Success : TaskStatus.Failure;

    public override void OnEnd() => _entered = false;

    public override void OnTriggerEnter(Collider other)
    {
        var accepted = tag.Value.Length > 0 ? other.gameObject.CompareTag(tag.Value) : collidedGameObject.Value is { } expected && other.gameObject == expected;
        if (accepted) _entered = true;
    }

    public override void OnReset()
    {
        targetGameObject = new SharedGameObject();
        tag = "";
        collidedGameObject = new SharedGameObject();
    }
}
