/*
 * Finds the colliders in a sphere around its transform and damages the Health found at or above
 * each one. Explode does all the work in one call, reusing the same buffer, list and damage data
 * each time. Its own object is passed over, and damage and force are worked out from the distance
 * to the collider's closest point.
 */
using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>Damages every health component within its radius once, harder nearer the centre.</summary>
public sealed class Explosion : MonoBehaviour, IDamageSource
{
    /// <summary>
    /// Caps one blast at 64 colliders, counted before they are grouped by health.
    /// </summary>
    private readonly Collider[] _found = new Collider[64];
    private readonly List<Health> _hit = new();
    private readonly DamageData _damage = new();

    public float Radius = 5f;
    public float DamageAmount = 100f;
    public float ImpactForce = 2000f;
    public int ImpactLayers = Physics.AllLayers;

    public IDamageSource? OwnerDamageSource { get; set; }
    public GameObject? SourceOwner => gameObject;
    public GameObject? SourceGameObject => gameObject;
    public Component? SourceComponent => this;

    public void Explode()
    {
        var centre = transform.position;
        var count = Physics.OverlapSphereNonAlloc(centre, Radius, _found, ImpactLayers, QueryTriggerInteraction.Ignore);
        _hit.Clear();
        for (var i = 0; i < count; i++)
        {
            var collider = _found[i];
            // A body with several colliders is hurt only through the first one found, which also
            // sets its distance.
            if (collider.GetComponentInParent<Health>() is not { } health || _hit.Contains(health) || health.gameObject == gameObject) continue;
            _hit.Add(health);
            var point = collider.ClosestPoint(centre);
            var away = point - centre;
            var distance = away.Length();
            // With the default values, a point 4.5 from the centre gives falloff 0.1: damage is
            // held at the quarter floor, 25, while force drops to 200.
            var falloff = 1f - Math.Clamp(distance / Radius, 0f, 1f);
            // At the centre there is no direction to normalise, so up is used.
            var direction = distance > 1e-4f ? away / distance : Vector3.UnitY;
            _damage.SetDamage(OwnerDamageSource ?? this, DamageAmount * MathF.Max(falloff, 0.25f), point, direction, ImpactForce * falloff, collider);
            health.Damage(_damage);
        }
    }
}
