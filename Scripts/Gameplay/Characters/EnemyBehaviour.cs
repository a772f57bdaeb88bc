using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>An enemy: flinches where it is hit, tells its stage when it dies, and reports its death to the stage through its tree.</summary>
public sealed class EnemyBehaviour : CharacterBehaviour, IDamageSource
{
    public const string HitStateName = "HitIK";

    public bool isMoving;
    public Transform? hitRigTarget;

    private Animator? m_animator;

    /// <summary>The death its tree reports; the stage counts these to be won.</summary>
    public event Action? EnemyDeath;

    /// <summary>The enemy has died, of whatever cause; its stage counts the enemies left by it.</summary>
    public event Action? Died;

    public IDamageSource? OwnerDamageSource => this;
    public GameObject? SourceOwner => gameObject;
    public GameObject? SourceGameObject => gameObject;
    public Component? SourceComponent => this;

    public override void Initialize()
    {
        base.Initialize();
        m_animator = GetComponentInChildren<Animator>();
    }

    public override void OnDamageEvent(float amount, Vector3 position, Vector3 force, GameObject? attacker)
    {
        base.OnDamageEvent(amount, position, force, attacker);
        if (CharacterHealth is { } health && health.IsAlive())
        {
            if (hitRigTarget is not null) hitRigTarget.position = position;
            if (m_animator is { layerCount: > 0 } animator) animator.Play(HitStateName, animator.layerCount - 1, 0f);
        }
        Debug.Log("ENEMY OnDamageEvent");
    }

    public override void OnHealEvent(float amount) => Debug.Log("ENEMY OnHealEvent");

    public override void OnDeathEvent(Vector3 position, Vector3 force, GameObject? attacker, GameObject? hitObject)
    {
        base.OnDeathEvent(position, force, attacker, hitObject);
        Debug.Log("ENEMY OnDeathEvent");
        if (GetComponent<Collider>() is { } ownCollider) ownCollider.enabled = false;
        Died?.Invoke();
    }

    /// <summary>Called by the enemy's tree: the stage hears the death unless a damage-all hit or a bystander's death came first.</summary>
    public void InvokeDeathEvent()
    {
        if (IsDeadByDamageAllCharacter) return;
        if (LevelManager.Instance.CurrentLevelBehaviour is { IsAnyNPCDeath: true }) return;
        EnemyDeath?.Invoke();
    }
}
