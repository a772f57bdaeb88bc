using System.Numerics;
using Engine;
using Platform.BehaviorTrees;
using Platform.CharacterController;
using Platform.Tweening;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace Game;

/// <summary>
/// Turns a character toward a point, an object or, when none is given, the player, and blends its aiming rig in
/// (or out) over the first second of the turn.
/// </summary>
public sealed class KRDoLookAt : ActionTask
{
    public SharedGameObject targetGameObject = new();
    public SharedGameObject lookTarget = new();
    public SharedVector3 to = Vector3.Zero;
    public SharedFloat time = 0f;
    public SharedBool enableIK = false;
    public AxisConstraint axisConstraint = AxisConstraint.X | AxisConstraint.Z;
    public SharedVector3 up = Vector3.UnitY;
    public SharedTweener storeTweener = new();

    private bool complete;
    private bool? _ikSupport;
    private CharacterBehaviour? _character;
    private Rig? _rig;
    private float _rigStart;
    private float _rigTarget;
    private Action _onUpdate = null!;
    private Action _onComplete = null!;

    public override void OnAwake()
    {
        _character = gameObject.GetComponent<CharacterBehaviour>();
        _onUpdate = BlendRig;
        _onComplete = OnTurned;
    }

    public override void OnStart()
    {
        // The character has armed itself by its first frame, so its rig is known by the first start.
        _ikSupport ??= _character is { IKSupport: true };
        var turned = (targetGameObject.Value ?? gameObject).transform;
        // Asked to look at the player, the character looks at where the player is now.
        lookTarget.Value ??= LevelManager.Instance.playerLocomotion ?? GameObject.FindWithTag(Tags.Player);
        if (lookTarget.Value is { } target)
        {
            to.Value = target.transform.position;
            if (_ikSupport == true && enableIK.Value) _character!.SetIKTarget(target.transform);
        }
        var tween = turned.LookAt(to.Value, time.Value, axisConstraint, up.Value).OnComplete(_onComplete);
        storeTweener.Value = tween;
        _rig = null;
        if (_ikSupport != true || _character!.IKRig is not { } rig) return;
        _rigStart = rig.weight;
        _rigTarget = enableIK.Value ? 1f : 0f;
        if (MathF.Abs(_rigTarget - _rigStart) <= 0.001f) return;
        _rig = rig;
        tween.OnUpdate(_onUpdate);
    }

    public override TaskStatus OnUpdate() => complete ? TaskStatus.Success : TaskStatus.Running;

    public override void OnEnd()
    {
        storeTweener.Value?.Kill();
        complete = false;
    }

    public override void OnReset()
    {
        to = Vector3.Zero;
        time = 0f;
        axisConstraint = AxisConstraint.X | AxisConstraint.Z;
        up = Vector3.UnitY;
        storeTweener = new SharedTweener();
        lookTarget = new SharedGameObject();
    }

    private void BlendRig()
    {
        if (_rig is null || storeTweener.Value is not { } tween) return;
        _rig.weight = _rigStart + (_rigTarget - _rigStart) * Math.Clamp(tween.Elapsed(includeLoops: false), 0f, 1f);
    }

    private void OnTurned()
    {
        if (_rig is not null) _rig.weight = _rigTarget;
        complete = true;
    }
}

/// <summary>Blends an aiming rig's weight to a value over a time; ended early, the rig keeps the weight reached.</summary>
public sealed class IKSetWeight : ActionTask
{
    /// <summary>The object holding the rig; the character's own aiming rig when empty.</summary>
    public SharedGameObject TargetRig = new();
    public SharedFloat TargetWeight = 0f;
    public SharedFloat TransitionDuration = 0f;
    public SharedEase TransitionEase = Ease.Linear;

    private Tween? m_rigTween;
    private bool m_complete;
    private Action _onComplete = null!;

    public override void OnAwake() => _onComplete = () => m_complete = true;

    public override void OnStart()
    {
        var rig = TargetRig.Value is { } holder ? holder.GetComponent<Rig>() : gameObject.GetComponent<CharacterBehaviour>()?.IKRig;
        if (rig is null)
        {
            m_complete = true;
            return;
        }
        m_rigTween = Tweens.To(() => rig.weight, w => rig.weight = w, TargetWeight.Value, TransitionDuration.Value)
            .SetEase(TransitionEase.Value).SetTarget(rig).OnComplete(_onComplete);
    }

    public override TaskStatus OnUpdate() => m_complete ? TaskStatus.Success : TaskStatus.Running;

    public override void OnEnd()
    {
        if (m_rigTween is { } tween && tween.IsActive()) tween.Kill();
        m_rigTween = null;
        m_complete = false;
    }
}
