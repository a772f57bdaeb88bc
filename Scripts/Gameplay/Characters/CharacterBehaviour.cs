using System.Numerics;
using Engine;
using KorvessaGames.IsmeretModule;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The game's side of a character in a level: reacts to its damage and death, carries its weapon and aim rig,
/// leaves blood where it falls, and takes the damage-all hits of the trees.
/// </summary>
public abstract class CharacterBehaviour : MonoBehaviour
{
    public const string DamageAllCharacterObjectName = "DamageAllCharacter";

    public bool haveDeathFx = true;
    public LayerMask groundLayers = LayerMask.GetMask("Default", "Ground");
    public GameObject? deathBloodVfx;
    public float groundOffset = 0.02f;
    public bool haveWeapon;
    public int weaponSlot;
    public bool useIk = true;
    public Rig? pistolRig;
    public Rig? assaultRifleRig;
    public Rig? rereruRifleRig;
    public MultiPositionConstraint? ikTarget;
    public string? hurtSound;
    public bool effectByDamageAllCharacter = true;

    private Rig? m_ikRig;
    private Inventory? m_inventory;
    private NPCWeapon? m_weapon;
    private Health? m_health;
    private MeshRenderer? m_skinnedMeshRenderer;
    private Transform? m_deathHitPoint;
    private bool m_isDeath;
    private bool m_isHurt;
    private bool m_isFired;
    private DamageData? _damageAll;
    private bool _initialized;

    public bool IsDeadByDamageAllCharacter { get; set; }
    public Health? CharacterHealth => m_health;
    public MeshRenderer? SkinnedMeshRenderer => m_skinnedMeshRenderer;
    public bool IsDeath => m_isDeath;
    public bool IsHurt => m_isHurt;
    public bool IsFired => m_isFired;
    public NPCWeapon? Weapon => m_weapon;
    public Rig? IKRig => m_ikRig;
    public bool IKSupport => useIk && m_ikRig is not null && ikTarget is not null;

    protected override void Awake()
    {
        // The health events reach the behaviour as the character's template binds them.
        if (GetComponent<Health>() is { } health)
        {
            health.OnDamageEvent += OnDamageEvent;
            health.OnHealEvent += OnHealEvent;
            health.OnDeathEvent += OnDeathEvent;
        }
    }

    protected override void Start() => EnsureInitialized();

    /// <summary>Runs once, at the first frame or at the first damage before it.</summary>
    protected void EnsureInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        Initialize();
    }

    public virtual void Initialize()
    {
        m_skinnedMeshRenderer = GetComponentInChildren<MeshRenderer>();
        m_inventory = GetComponent<Inventory>();
        m_health = GetComponent<Health>();
        if (m_inventory is null || !haveWeapon || m_inventory.GetActiveItem(weaponSlot) is not { } item) return;
        if (item.GetComponent<NPCWeapon>() is not { } weapon) return;
        m_weapon = weapon;
        m_ikRig = weapon.WeaponType switch
        {
            WeaponType.RereruRifle => rereruRifleRig,
            WeaponType.AssaultRifle => assaultRifleRig,
            WeaponType.Pistol => pistolRig,
            _ => null,
        };
    }

    public virtual void OnDamageEvent(float amount, Vector3 position, Vector3 force, GameObject? attacker)
    {
        EnsureInitialized();
        if (!string.IsNullOrEmpty(hurtSound)) Ismeret.PlaySingleAudio(hurtSound, transform.position, Quaternion.Identity, null);
        m_isHurt = true;
        var boosters = BoosterManager.Instance;
        if (boosters.ActiveBulletType == BulletType.Silent && boosters.HasSilentBulletListeners) boosters.RaiseSilentBulletFired();
    }

    public abstract void OnHealEvent(float amount);

    public virtual void OnDeathEvent(Vector3 position, Vector3 force, GameObject? attacker, GameObject? hitObject)
    {
        // The stage is looked up rather than taken as the parent: a body in a truck leaves the truck's stage too.
        if (GameManager.Instance.CurrentGameMode == KorvessaGames.GameUtilities.LevelType.MilitaryOps && GetComponentInParent<StageBehaviour>()?.transform.parent is { } outsideStage)
            transform.SetParent(outsideStage, worldPositionStays: true);
        m_isDeath = true;
        if (!haveDeathFx) return;
        m_deathHitPoint = hitObject?.transform ?? transform;
        if (useIk && m_ikRig is not null) m_ikRig.weight = 0f;
    }

    /// <summary>The fire animation's hook: fires the weapon; the first shot tells everyone a shot was heard.</summary>
    public void OnFire()
    {
        if (m_weapon is null) return;
        m_weapon.Fire();
        if (!m_isFired) InLevelEvents.BulletFired.Raise();
        m_isFired = true;
    }

    public void SetIKTarget(Transform target)
    {
        if (useIk) ikTarget?.SetSource(0, target, 1f);
    }

    /// <summary>Leaves a pool of blood on the ground under the body part that was hit last.</summary>
    public void SpawnBlood()
    {
        if (!m_isDeath || deathBloodVfx is null) return;
        var from = (m_deathHitPoint ?? transform).position + Vector3.UnitY;
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, 2f, groundLayers, QueryTriggerInteraction.Ignore)) return;
        var rotation = MathX.FromToRotation(Vector3.UnitY, hit.normal);
        ObjectPool.Instantiate(deathBloodVfx, hit.point + hit.normal * groundOffset, rotation);
    }

    protected override void OnEnable() => GameStateManager.Instance.DamageAllCharacter += OnDamageAllCharacter;

    protected override void OnDisable() => GameStateManager.Instance.DamageAllCharacter -= OnDamageAllCharacter;

    protected override void OnDestroy()
    {
        if (GetComponent<Health>() is not { } health) return;
        health.OnDamageEvent -= OnDamageEvent;
        health.OnHealEvent -= OnHealEvent;
        health.OnDeathEvent -= OnDeathEvent;
    }

    /// <summary>Marks the character so its death is not reported; only an affected one takes the damage.</summary>
    public void OnDamageAllCharacter(float amount, IDamageSource? source)
    {
        IsDeadByDamageAllCharacter = true;
        if (!effectByDamageAllCharacter || GetComponent<Collider>() is not { } ownCollider || GetComponent<Health>() is not { } health) return;
        _damageAll ??= new DamageData();
        _damageAll.SetDamage(source, amount, ownCollider);
        ownCollider.gameObject.name = DamageAllCharacterObjectName;
        health.Damage(_damageAll);
    }
}
