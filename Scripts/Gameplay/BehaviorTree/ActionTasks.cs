/*
 * Holds behaviour tree tasks that let a character's tree act on the game: report shots and deaths,
 * end the stage, deal damage, switch components, and drive animation and equipment. A tree runs a
 * task through OnUpdate, and each one here does its work in that single call and answers Success
 * or Failure, so none spans several updates. Some look up components in OnAwake and reuse them,
 * others search on each update. GameTreeTasks registers tasks and variable kinds by name with
 * TreeAssets in the first load wave.
 */
using Engine;
using Platform.BehaviorTrees;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;
using Platform.CharacterController;
using Platform.Navigation;

namespace Game;

/// <summary>"To make like the player fired the gun."</summary>
public sealed class InvokeBulletFired : ActionTask
{
    /// <summary>
    /// Fires nothing itself: it only tells GameStateManager that a shot happened, and succeeds
    /// whatever follows from that.
    /// </summary>
    public override TaskStatus OnUpdate()
    {
        GameStateManager.Instance.DeclareShot();
        return TaskStatus.Success;
    }
}

/// <summary>"Invoke Enemy Death Event. Stage will receive this event to determine the stage is over or not."</summary>
public sealed class InvokeEnemyDeathEvent : ActionTask
{
    /// <summary>
    /// Fails when the task's object carries no EnemyBehaviour, so the tree can tell that no death
    /// was reported.
    /// </summary>
    public override TaskStatus OnUpdate()
    {
        if (gameObject.GetComponent<EnemyBehaviour>() is not { } enemy) return TaskStatus.Failure;
        enemy.InvokeDeathEvent();
        return TaskStatus.Success;
    }
}

/// <summary>"Invoke Enemy Death Event. Stage will receive this event to determine the stage is over or not."</summary>
public sealed class InvokeNPCDeathEvent : ActionTask
{
    /// <summary>
    /// Works on the object's NPCBehaviour, not on an enemy, and fails when there is none.
    /// </summary>
    public override TaskStatus OnUpdate()
    {
        if (gameObject.GetComponent<NPCBehaviour>() is not { } npc) return TaskStatus.Failure;
        npc.OnNPCDeath();
        return TaskStatus.Success;
    }
}

/// <summary>"Invoke Level Fail Event. Stage will receive this event to determine the stage is over or not."</summary>
public sealed class InvokeLevelFailEvent : ActionTask
{
    public SharedFailReason FailReason = GameOverType.AttackNotBlocked;

    public override TaskStatus OnUpdate()
    {
        // With no current level there is no stage to end, and the task still succeeds.
        LevelManager.Instance.CurrentLevelBehaviour?.ForceToEndStage(FailReason.Value);
        return TaskStatus.Success;
    }
}

/// <summary>"Damage the Player"</summary>
public sealed class DamagePlayer : ActionTask
{
    private const float LifeTimeOverDamage = 100f;

    public SharedFloat m_Amount = 0f;

    /// <summary>
    /// One instance serves all hits: source and collider are set in OnAwake, and only the amount
    /// changes from hit to hit.
    /// </summary>
    private readonly DamageData _damage = new();
    private GameObject? _player;
    private Health? _playerHealth;

    public override void OnAwake()
    {
        // The amount of 1 never reaches the player, because OnUpdate sets Amount before each hit.
        _damage.SetDamage(gameObject.GetComponent<IDamageSource>(), 1f, gameObject.GetComponent<Collider>());
        var player = GameObject.FindWithTag(Tags.Player);
        // Finding the same player again keeps the Health already held. When no player is found,
        // _playerHealth ends up null and OnUpdate fails.
        if (player == _player) return;
        _player = player;
        _playerHealth = player?.GetComponent<Health>();
    }

    public override TaskStatus OnUpdate()
    {
        // An amount of zero or less fails before the life time is considered, so such a task deals
        // no damage even once the player's time is over.
        if (_playerHealth is null || m_Amount.Value <= 0f) return TaskStatus.Failure;
        // The life time damage replaces the task's amount and is not added to it: with m_Amount at
        // 10 the hit is 10, and 100 once PlayerLifeTimeOver is true.
        _damage.Amount = GameStateManager.Instance.PlayerLifeTimeOver ? LifeTimeOverDamage : m_Amount.Value;
        _playerHealth.Damage(_damage);
        return TaskStatus.Success;
    }

    public override void OnReset() => m_Amount = 0f;
}

/// <summary>"Damage the All Character"</summary>
public sealed class DamageAllCharacter : ActionTask
{
    public SharedFloat m_Amount = 100f;
    public SharedFailReason FailReason = GameOverType.AttackNotBlocked;

    public override TaskStatus OnUpdate()
    {
        var state = GameStateManager.Instance;
        // The listener test only spares the component lookup and the call; the stage is ended
        // below either way, after the damage has gone out.
        if (state.HasDamageAllCharacterListeners) state.InvokeDamageAllCharacter(m_Amount.Value, gameObject.GetComponent<IDamageSource>());
        LevelManager.Instance.CurrentLevelBehaviour?.ForceToEndStage(FailReason.Value);
        return TaskStatus.Success;
    }

    /// <summary>
    /// Repeats the field initialisers, so a change to either default has to be made in both places.
    /// </summary>
    public override void OnReset()
    {
        m_Amount = 100f;
        FailReason = GameOverType.AttackNotBlocked;
    }
}

/// <summary>Switches one component of the task's object on or off.</summary>
public sealed class ActivateComponent : ActionTask
{
    public enum ComponentTypeNames { NavMeshAgent = 0 }

    /// <summary>
    /// Indexed by the number of the enum value, so a new ComponentTypeNames entry needs its type at
    /// the same position; without it the lookup in OnAwake would throw.
    /// </summary>
    private static readonly Type[] ComponentTypes = [typeof(NavMeshAgent)];

    public ComponentTypeNames componentTypeName = ComponentTypeNames.NavMeshAgent;
    public SharedBool activate = false;

    private Behaviour? _component;

    /// <summary>
    /// Looked up once, so a component added to the object later is not noticed. A missing one
    /// leaves null, which makes OnUpdate fail.
    /// </summary>
    public override void OnAwake() => _component = gameObject.GetComponent(ComponentTypes[(int)componentTypeName]) as Behaviour;

    public override TaskStatus OnUpdate()
    {
        if (_component is null) return TaskStatus.Failure;
        _component.enabled = activate.Value;
        return TaskStatus.Success;
    }
}

/// <summary>"Make child object movable"</summary>
public sealed class MakeChildObjectMovable : ActionTask
{
    public SharedBool movable = false;

    public override TaskStatus OnUpdate() => TaskStatus.Success;
}

/// <summary>"Operation before death"</summary>
public sealed class OnDeathOperation : ActionTask
{
    /// <summary>
    /// Each component is optional and those missing are skipped, so the task succeeds on a
    /// character with neither. Both are only disabled, not removed.
    /// </summary>
    public override TaskStatus OnUpdate()
    {
        if (gameObject.GetComponent<CharacterLocomotion>() is { } locomotion) locomotion.enabled = false;
        if (gameObject.GetComponent<NavMeshAgent>() is { } agent) agent.enabled = false;
        return TaskStatus.Success;
    }
}

/// <summary>"Sets a trigger parameter to active or inactive. Also set the animation speed. Returns Success."</summary>
public sealed class KRSetTrigger : ActionTask
{
    public SharedGameObject targetGameObject = new();
    public SharedString paramaterName = "";
    public SharedFloat speed = 1f;

    private Animator? _animator;
    private GameObject? _last;

    public override TaskStatus OnUpdate()
    {
        // With no target set, the task animates its own object.
        var target = targetGameObject.Value ?? gameObject;
        // The search through the children runs only when the target changes. A target without an
        // Animator is remembered too, so the task keeps failing for it, with a warning each time,
        // until another target is set.
        if (target != _last)
        {
            _last = target;
            _animator = target.GetComponentInChildren<Animator>();
        }
        if (_animator is null)
        {
            Debug.LogWarning("Animator is null");
            return TaskStatus.Failure;
        }
        // Set before the trigger, so the speed is already in place when the animation it starts
        // begins.
        _animator.SetFloat("SpeedMultiplier", speed.Value);
        _animator.SetTrigger(paramaterName.Value);
        return TaskStatus.Success;
    }

    /// <summary>
    /// The held target and Animator may stay, since OnUpdate compares the target again before using
    /// them.
    /// </summary>
    public override void OnReset()
    {
        targetGameObject = new SharedGameObject();
        paramaterName = "";
        speed = 1f;
    }
}

/// <summary>"Equip or Unequip item from inventory"</summary>
public sealed class KREquipUnequip : ActionTask
{
    public SharedBool m_Equip = false;
    public SharedString m_ItemName = "";

    public override TaskStatus OnUpdate()
    {
        // An object without an ItemSetManager changes nothing and still succeeds, unlike the tasks
        // above that fail on a missing component.
        if (gameObject.GetComponent<ItemSetManager>() is { } items)
        {
            // The item name counts only when equipping; otherwise all items are put away, whatever
            // name is set.
            if (m_Equip.Value) items.EquipItemSet(m_ItemName.Value, -1, true, true);
            else items.UnequipAllItems(true, true);
        }
        return TaskStatus.Success;
    }
}

/// <summary>Registers the game's tasks and variable kinds with the tree assets.</summary>
public static class GameTreeTasks
{
    /// <summary>
    /// Runs in the first load wave. A new task or variable kind needs its own line here before tree
    /// assets can find it by name.
    /// </summary>
    [LoadHook(LoadWave.First)]
    public static void Register()
    {
        // Tasks are registered under their class names through nameof, so renaming a class also
        // changes the name that tree assets must use.
        TreeAssets.RegisterTask<HealthComparison>(nameof(HealthComparison));
        TreeAssets.RegisterTask<IsBulletFired>(nameof(IsBulletFired));
        TreeAssets.RegisterTask<IsEnemyReached>(nameof(IsEnemyReached));
        TreeAssets.RegisterTask<IsLevelOver>(nameof(IsLevelOver));
        TreeAssets.RegisterTask<IsStageEnd>(nameof(IsStageEnd));
        TreeAssets.RegisterTask<IsTriggerEnter>(nameof(IsTriggerEnter));
        TreeAssets.RegisterTask<InvokeBulletFired>(nameof(InvokeBulletFired));
        TreeAssets.RegisterTask<InvokeEnemyDeathEvent>(nameof(InvokeEnemyDeathEvent));
        TreeAssets.RegisterTask<InvokeNPCDeathEvent>(nameof(InvokeNPCDeathEvent));
        TreeAssets.RegisterTask<InvokeLevelFailEvent>(nameof(InvokeLevelFailEvent));
        TreeAssets.RegisterTask<DamagePlayer>(nameof(DamagePlayer));
        TreeAssets.RegisterTask<DamageAllCharacter>(nameof(DamageAllCharacter));
        TreeAssets.RegisterTask<ActivateComponent>(nameof(ActivateComponent));
        TreeAssets.RegisterTask<MakeChildObjectMovable>(nameof(MakeChildObjectMovable));
        TreeAssets.RegisterTask<OnDeathOperation>(nameof(OnDeathOperation));
        TreeAssets.RegisterTask<KRSetTrigger>(nameof(KRSetTrigger));
        TreeAssets.RegisterTask<KREquipUnequip>(nameof(KREquipUnequip));
        TreeAssets.RegisterTask<KRSeek>(nameof(KRSeek));
        TreeAssets.RegisterTask<Patrol>(nameof(Patrol));
        TreeAssets.RegisterTask<PatrolWithWait>(nameof(PatrolWithWait));
        TreeAssets.RegisterTask<PatrolTransform>(nameof(PatrolTransform));
        TreeAssets.RegisterTask<SeekTransform>(nameof(SeekTransform));
        TreeAssets.RegisterTask<MoveAlongSpline>(nameof(MoveAlongSpline));
        TreeAssets.RegisterTask<KRDoLookAt>(nameof(KRDoLookAt));
        TreeAssets.RegisterTask<IKSetWeight>(nameof(IKSetWeight));
        // Variable kinds have written-out names that differ from their types, such as "Tween" for
        // SharedTweener, so renaming a type leaves these names as they are.
        TreeAssets.RegisterVariable<SharedFailReason>("FailReason");
        TreeAssets.RegisterVariable<SharedPatrolPointList>("PatrolPointList");
        TreeAssets.RegisterVariable<SharedSplineContainer>("SplineContainer");
        TreeAssets.RegisterVariable<SharedTweener>("Tween");
        TreeAssets.RegisterVariable<SharedEase>("Ease");
    }
}
