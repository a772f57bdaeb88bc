using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// Fires a ray from the fire point along the look direction; the nearest hit takes the impact, and a tracer
/// is drawn to it (or to a default length) after a short delay.
/// </summary>
public class HitscanShooter : ShootableShooterModule
{
    public float FireRange = float.MaxValue;
    public int ImpactLayers = Physics.DefaultRaycastLayers;
    public QueryTriggerInteraction TriggerInteraction = QueryTriggerInteraction.Ignore;
    public GameObject? TracerTemplate;
    public float TracerSpawnDelay;
    public float TracerDefaultLength = 100f;
    public Transform? FirePointLocation;
    public bool FireInLookSourceDirection = true;

    protected readonly ShootableProjectileData m_ProjectileData = new();
    protected readonly ImpactCollisionData m_ImpactData = new();

    public override void Fire(ShootableUseDataStream dataStream, ShootableAmmoData ammoData) => HitscanFire(dataStream, ammoData);

    public virtual void HitscanFire(ShootableUseDataStream dataStream, ShootableAmmoData ammoData) { }

    /// <summary>The look source of the character: the camera controller that holds it, if any.</summary>
    public ILookSource? LookSource { get; set; }

    public Vector3 GetFirePoint() => LookSource?.LookPosition(true) ?? FirePointLocation?.position ?? ShootableAction?.transform.position ?? Vector3.Zero;

    public Vector3 GetFireDirection(Vector3 firePoint)
    {
        if (FireInLookSourceDirection && LookSource is { } look) return look.LookDirection(firePoint, false, ImpactLayers, true, true);
        return FirePointLocation is { } point ? Vector3.Transform(Vector3.UnitZ, point.rotation) : Vector3.UnitZ;
    }

    /// <summary>The bullet to fire; null when there is none.</summary>
    public ShootableProjectileData? GetProjectileDataToFire(ShootableAmmoData ammoData)
    {
        if (!ammoData.Valid) return null;
        m_ProjectileData.Ammo = ammoData;
        return m_ProjectileData;
    }

    /// <summary>Hands the impact to the action's impact module and shows its surface effect.</summary>
    public void FireImpact(ImpactCollisionData impactData)
    {
        ShootableAction?.Impact?.OnImpact(impactData);
    }

    /// <summary>Draws the tracer to a point after the spawn delay, on fixed time.</summary>
    public void ScheduleTracer(Vector3 from, Vector3 to)
    {
        if (TracerTemplate is not { } template) return;
        Scheduler.ScheduleFixed(TracerSpawnDelay, () => SpawnTracer(template, from, to));
    }

    private static void SpawnTracer(GameObject template, Vector3 from, Vector3 to)
    {
        var tracer = ObjectPool.Instantiate(template, from, Quaternion.Identity);
        tracer.GetComponent<ITracer>()?.Initialize(to);
    }
}

/// <summary>A drawn bullet path, told its end point when spawned.</summary>
public interface ITracer
{
    void Initialize(Vector3 hitPoint);
}

/// <summary>
/// Damages the health behind a hit collider through a damage processor, shows the surface effect, then runs
/// its impact actions with what the hit did.
/// </summary>
public sealed class SimpleDamage : ShootableImpactModule
{
    private readonly DamageData _damage = new();
    private readonly ImpactCallbackContext _context = new();

    public float DamageAmount = 1f;
    public float ImpactForce = 1f;
    public SurfaceImpact? SurfaceImpact = new("Bullet");
    public DamageProcessor Processor = DamageProcessor.Default;
    public List<ImpactAction> ImpactActions { get; } = new();

    public override void OnImpact(ImpactCollisionData impactData)
    {
        if (impactData.ImpactCollider is not { } collider) return;
        SurfaceManager.SpawnEffect(impactData.RaycastHit, SurfaceImpact, Physics.gravity, 1f, Character);
        var health = collider.GetComponentInParent<Health>();
        if (health is not null)
        {
            _damage.SetDamage(impactData.SourceAction, DamageAmount * impactData.ImpactStrength, impactData.ImpactPosition,
                impactData.ImpactDirection, ImpactForce, collider);
            _damage.SurfaceImpact = SurfaceImpact;
            Processor.Process(health, _damage);
        }
        if (ImpactActions.Count == 0) return;
        _context.RaycastHit = impactData.RaycastHit;
        _context.DamageData = health is null ? null : _damage;
        _context.SourceCharacterItem = ShootableAction;
        _context.SourceGameObject = ShootableAction?.gameObject;
        _context.CharacterItem = ShootableAction?.GetComponent<CharacterItem>();
        _context.CharacterLocomotion = Character?.GetComponent<CharacterLocomotion>();
        for (var i = 0; i < ImpactActions.Count; i++) ImpactActions[i].Impact(_context);
    }
}

/// <summary>Turns a hit into damage on its target; games scale it on the way.</summary>
public class DamageProcessor
{
    public static readonly DamageProcessor Default = new();

    public virtual void Process(Health target, DamageData damageData) => target.Damage(damageData);
}
