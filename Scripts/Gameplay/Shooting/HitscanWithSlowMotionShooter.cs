using System.Numerics;
using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>The kill-shot cinematic as the shooter starts it; its object template carries one.</summary>
public interface IBulletSlowMotionSequence
{
    /// <summary>Adds the completion callback, which answers the clip's remaining bullets.</summary>
    void AddOnComplete(Func<int> onComplete);

    void StartSequence(Vector3 firePosition, Vector3 endPosition, Transform hitTarget);
}

/// <summary>
/// The rifle's hitscan shot: one ray into a preallocated buffer, the nearest hit that is not the shooter
/// itself takes the impact and the tracer, and a shot that will kill the level's last enemy is handed to the
/// slow-motion sequence, which applies the impact when it ends.
/// </summary>
public sealed class HitscanWithSlowMotionShooter : HitscanShooter
{
    private const int HitBufferSize = 32;
    private readonly RaycastHit[] _hits = new RaycastHit[HitBufferSize];
    private readonly ImpactCollisionData _postponedImpact = new();
    private Vector3 _postponedFrom;
    private bool _hasPostponedImpact;

    /// <summary>The object template of the kill-shot sequence; without it no shot is slowed down.</summary>
    public GameObject? BulletSlowMotionSequence;

    /// <summary>The first-person objects (arms, rifle model) the ray passes through.</summary>
    public Transform? FirstPersonObjects;

    public override void HitscanFire(ShootableUseDataStream dataStream, ShootableAmmoData ammoData)
    {
        AudioAndVibrationManager.Instance.WeaponShotVibration();
        var firePoint = GetFirePoint();
        var direction = GetFireDirection(firePoint);
        dataStream.FireData.FirePoint = firePoint;
        dataStream.FireData.FireDirection = direction;
        if (GetProjectileDataToFire(ammoData) is null) return;

        var force = dataStream.TriggerData.Force;
        var count = Physics.RaycastNonAlloc(new Ray(firePoint, direction), _hits, FireRange * force, ImpactLayers, TriggerInteraction);
        var character = Character?.transform;
        for (var taken = 0; taken < count; taken++)
        {
            // Partial selection: bring the nearest of the rest to the front, no full sort.
            var nearest = taken;
            for (var i = taken + 1; i < count; i++)
                if (_hits[i].distance < _hits[nearest].distance) nearest = i;
            (_hits[taken], _hits[nearest]) = (_hits[nearest], _hits[taken]);
            var hit = PreferHitbox(_hits[taken], taken + 1, count);
            var hitTransform = hit.collider.transform;
            if (character is not null && hitTransform.IsChildOf(character)) continue;
            if (FirstPersonObjects is not null && hitTransform.IsChildOf(FirstPersonObjects)) continue;

            m_ImpactData.Reset();
            m_ImpactData.Initialize();
            m_ImpactData.SetRaycast(hit);
            m_ImpactData.SourceAction = ShootableAction;
            m_ImpactData.ImpactDirection = direction;
            m_ImpactData.ImpactStrength = force;
            if (TryStartKillShot(hit, firePoint)) return;
            FireImpact(m_ImpactData);
            ScheduleTracer(firePoint, hit.point);
            return;
        }
        ScheduleTracer(firePoint, firePoint + direction * TracerDefaultLength);
    }

    // A character's movement capsule wraps its body parts: a ray through it that goes on into one of the
    // character's hitboxes (the head above all) hits that part, not the capsule.
    private RaycastHit PreferHitbox(RaycastHit hit, int from, int count)
    {
        if (hit.collider.GetComponent<Health>() is not { Hitboxes.Count: > 0 } health) return hit;
        var best = -1;
        for (var i = from; i < count; i++)
        {
            var hitbox = _hits[i].collider.GetComponent<Hitbox>();
            if (hitbox is null || !IsHitboxOf(health, hitbox)) continue;
            if (best < 0 || _hits[i].distance < _hits[best].distance) best = i;
        }
        return best < 0 ? hit : _hits[best];
    }

    private static bool IsHitboxOf(Health health, Hitbox hitbox)
    {
        var hitboxes = health.Hitboxes;
        for (var i = 0; i < hitboxes.Count; i++)
            if (hitboxes[i] == hitbox) return true;
        return false;
    }

    /// <summary>The kill-shot sequence's completion: the postponed impact lands now; answers the clip's bullets.</summary>
    public int SlowMotionEnd()
    {
        if (_hasPostponedImpact)
        {
            _hasPostponedImpact = false;
            FireImpact(_postponedImpact);
            ScheduleTracer(_postponedFrom, _postponedImpact.ImpactPosition);
        }
        return ShootableAction?.Clip?.ClipRemainingCount ?? 0;
    }

    /// <summary>Whether the hit is the killing shot on the level's last enemy, by the rules in order.</summary>
    public static bool IsKillShot(RaycastHit hit)
    {
        if (BoosterManager.Instance.FiredBulletType == BulletType.Explosive) return false;
        var state = GameStateManager.Instance;
        if (state.StagesLeft != 0 || state.EnemiesLeft != 1) return false;
        if (hit.collider.GetComponentInParent<EnemyHealth>() is not { } enemy) return false;
        if (!enemy.IsAlive() || enemy.Invincible) return false;
        return enemy.SimulateDamage(hit.collider, WeaponManager.Instance.GetWeaponDamage());
    }

    private bool TryStartKillShot(RaycastHit hit, Vector3 firePoint)
    {
        if (BulletSlowMotionSequence is not { } template || template.GetComponent<IBulletSlowMotionSequence>() is null || !IsKillShot(hit)) return false;
        Chronos.SetTimeScale(0f, false, true);
        var origin = FirePointLocation ?? ShootableAction!.transform;
        var copy = EngineObject.Instantiate(template, null);
        copy.transform.SetPositionAndRotation(origin.position, origin.rotation);
        var sequence = copy.GetComponent<IBulletSlowMotionSequence>()!;
        CopyImpact(m_ImpactData, _postponedImpact);
        _postponedFrom = firePoint;
        _hasPostponedImpact = true;
        sequence.AddOnComplete(SlowMotionEnd);
        sequence.StartSequence(origin.position, hit.point, hit.collider.transform);
        return true;
    }

    private static void CopyImpact(ImpactCollisionData from, ImpactCollisionData to)
    {
        to.Reset();
        to.Initialize();
        to.SetRaycast(from.RaycastHit);
        to.SourceAction = from.SourceAction;
        to.ImpactDirection = from.ImpactDirection;
        to.ImpactStrength = from.ImpactStrength;
    }
}
