using System.Collections;
using System.Numerics;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;
using Platform.CharacterController;

namespace Game;

/// <summary>A character's health whose death drops the body as a ragdoll, leaves blood after 2 s and lets the head settle.</summary>
public class QZCharacterHealth : CharacterHealth
{
    private const float BloodDelay = 2f;

    public bool useRagdoll = true;

    private CharacterLocomotion? _locomotion;
    private CharacterBehaviour? m_characterBehaviour;
    private ScheduledEvent? m_bloodSpawnerEvent;

    protected CharacterBehaviour? Behaviour => m_characterBehaviour;

    protected override void Awake()
    {
        base.Awake();
        if (!useRagdoll) return;
        if (GetComponent<CharacterLocomotion>() is { } locomotion)
        {
            _locomotion = locomotion;
            if (locomotion.GetAbility<RagdollAbility>() is { } ragdoll) ragdoll.StartOnDeath = true;
        }
        m_characterBehaviour = GetComponent<CharacterBehaviour>();
    }

    public override void Die(Vector3 position, Vector3 force, GameObject? attacker)
    {
        if (useRagdoll && _locomotion is not null)
        {
            StartCoroutine(SettleHead());
            _locomotion.UseGravity = true;
            Scheduler.Cancel(m_bloodSpawnerEvent);
            m_bloodSpawnerEvent = Scheduler.Schedule(BloodDelay, SpawnBlood);
        }
        base.Die(position, force, attacker);
    }

    public void SetRagdoll(bool ragdoll) => useRagdoll = ragdoll;

    protected override void OnDisable()
    {
        Scheduler.Cancel(m_bloodSpawnerEvent);
        m_bloodSpawnerEvent = null;
    }

    private void SpawnBlood()
    {
        m_bloodSpawnerEvent = null;
        m_characterBehaviour?.SpawnBlood();
    }

    /// <summary>Puts the head's body to sleep once it lies still, looking at 3, 4 and 5 s after death on real time.</summary>
    private IEnumerator SettleHead()
    {
        if (Hitboxes.Count == 0 || Hitboxes[0].Collider.attachedRigidbody is not { } head) yield break;
        Debug.Log("Sleep head start");
        yield return new WaitForSecondsRealtime(3f);
        for (var retry = 0; ; retry++)
        {
            if (head.IsSleeping()) break;
            if (head.angularVelocity.Length() < 0.25f && head.velocity.Length() < 0.1f)
            {
                head.Sleep();
                Debug.Log("Sleep head");
                break;
            }
            if (retry >= 2) break;
            yield return new WaitForSecondsRealtime(1f);
        }
        Debug.Log("Sleep head end");
    }

    protected static GameConfig Config => PlayerDataManager.Config;
}

/// <summary>An enemy's health: head and body multipliers and the level's damage multiplier, the flinch by hit side, and how it died.</summary>
public sealed class EnemyHealth : QZCharacterHealth
{
    public const string HeadBoneName = "mixamorig:Head";
    public const string ExplosiveTagName = "Explosive";

    public enum TakeDamageIndex { FrontLeft = 0, FrontRight = 1, BackLeft = 2, BackRight = 3 }

    public static readonly int DamageDirection = Animator.StringToHash("DamageDirection");
    public static readonly int TakeDamage = Animator.StringToHash("TakeDamage");

    private bool _isHeadShot;
    private bool _isExplosiveKill;
    private Animator? m_anim;
    private EnemyBehaviour? _enemy;

    protected override void Awake()
    {
        base.Awake();
        m_anim = GetComponentInChildren<Animator>();
        _enemy = GetComponent<EnemyBehaviour>();
    }

    /// <summary>The multiplier of a hit on this collider: the level's head-shot one on the head, the configured body one elsewhere.</summary>
    public static float HitMultiplier(Collider? hitCollider) =>
        hitCollider is not null && hitCollider.gameObject.name == HeadBoneName
            ? LevelManager.Instance.CurrentLevelData?.headShotMultiplier ?? 1f
            : Config.EnemyDamageMultiplierForBody;

    /// <summary>What a hit on this collider deals, by the same rule as <see cref="OnDamage"/>.</summary>
    public static float DamageOf(Collider? hitCollider, float amount) =>
        amount * HitMultiplier(hitCollider) * (LevelManager.Instance.CurrentLevelData?.enemyDamageMultiplier ?? 1f);

    protected override void OnDamage(DamageData damageData)
    {
        damageData.Amount = DamageOf(damageData.HitCollider, damageData.Amount);
        _isHeadShot = damageData.HitCollider is { } hit && hit.gameObject.name == HeadBoneName;
        _isExplosiveKill = damageData.DamageSource?.SourceGameObject is { } source && source.CompareTag(ExplosiveTagName);
        base.OnDamage(damageData);
        if (!IsAlive()) return;
        if (HealthValue > 0f) LevelAnnouncements.AnnounceEnemyWounded();
        if (m_anim is null) return;
        m_anim.SetInteger(DamageDirection, GetDamageTypeIndex(damageData.HasPosition ? damageData.Position : transform.TransformPoint(Vector3.UnitZ)));
        m_anim.SetTrigger(TakeDamage);
    }

    /// <summary>Which side the hit came from; a hit with no recorded place counts as from the front.</summary>
    public int GetDamageTypeIndex(Vector3 hitPosition)
    {
        var local = transform.InverseTransformPoint(hitPosition);
        if (local.Z > 0f) return (int)(local.X > 0f ? TakeDamageIndex.FrontRight : TakeDamageIndex.FrontLeft);
        if (local.Z < 0f) return (int)(local.X > 0f ? TakeDamageIndex.BackRight : TakeDamageIndex.BackLeft);
        return -1;
    }

    /// <summary>Whether a hit of <paramref name="damage"/> on the collider would kill, for the kill shot.</summary>
    public bool SimulateDamage(Collider? hitCollider, float damage)
    {
        return DamageOf(hitCollider, LevelDamageProcessor.BulletDamage(damage)) >= Value;
    }

    public override void Die(Vector3 position, Vector3 force, GameObject? attacker)
    {
        base.Die(position, force, attacker);
        var state = GameStateManager.Instance;
        var lastOfLevel = state.StagesLeft == 0 && state.EnemiesLeft == 0;
        LevelAnnouncements.AnnounceEnemyKilled(new EnemyKill(_isHeadShot, _isExplosiveKill, _enemy is { isMoving: true }, lastOfLevel));
    }
}

/// <summary>A bystander's health: every hit deals the configured fixed damage.</summary>
public sealed class NPCHealth : QZCharacterHealth
{
    protected override void OnDamage(DamageData damageData)
    {
        damageData.Amount = Config.NpcDamage;
        base.OnDamage(damageData);
        if (IsAlive() && HealthValue > 0.1f) LevelAnnouncements.AnnounceBystanderWounded();
    }
}
