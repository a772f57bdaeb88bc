using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// Spawns the effect of an impact on a surface, from the pool: the impact kind's own effect when the game
/// gave it one (an explosion), else the surface's (dust on concrete, sparks on metal, splinters on wood,
/// blood on flesh), sized by the impact kind and played on the hit object's time scale. What a collider is
/// made of comes from its <see cref="SurfaceIdentifier"/>, else from the name of its material.
/// </summary>
public static class SurfaceManager
{
    private const float SurfaceLift = 0.02f;

    private static readonly Dictionary<SurfaceType, GameObject> SurfaceEffects = new();
    private static readonly Dictionary<SurfaceImpact, GameObject> ImpactEffects = new();
    private static readonly Dictionary<string, SurfaceType> MaterialSurfaces = new(StringComparer.Ordinal);

    static SurfaceManager() => Domain.RegisterReset(static () =>
    {
        SurfaceEffects.Clear();
        ImpactEffects.Clear();
        MaterialSurfaces.Clear();
    });

    /// <summary>The effect of every impact on <paramref name="surface"/> that has no effect of its own.</summary>
    public static void SetSurfaceEffect(SurfaceType surface, GameObject template) => SurfaceEffects[surface] = Prepared(template);

    /// <summary>The effect of <paramref name="impact"/> on every surface.</summary>
    public static void SetImpactEffect(SurfaceImpact impact, GameObject template) => ImpactEffects[impact] = Prepared(template);

    /// <summary>Colliders of this material count as <paramref name="surface"/>.</summary>
    public static void SetMaterialSurface(string materialName, SurfaceType surface) => MaterialSurfaces[materialName] = surface;

    public static SurfaceType SurfaceOf(Collider collider)
    {
        if (collider.GetComponentInParent<SurfaceIdentifier>() is { } identifier) return identifier.SurfaceType;
        return collider.sharedMaterial is { } material && MaterialSurfaces.TryGetValue(material.name, out var surface) ? surface : SurfaceType.Concrete;
    }

    /// <summary>The effect spawned, facing out of the surface, or null when there is no impact kind.</summary>
    public static GameObject? SpawnEffect(RaycastHit hit, SurfaceImpact? impact, Vector3 gravityDirection, float timeScale, GameObject? originator)
    {
        if (impact is null || hit.collider is not { } collider) return null;
        if (!ImpactEffects.TryGetValue(impact, out var template))
        {
            var surface = SurfaceOf(collider);
            if (!SurfaceEffects.TryGetValue(surface, out template)) SurfaceEffects[surface] = template = Prepared(SurfaceEffectTemplates.Build(surface));
        }
        var up = hit.normal.LengthSquared() > 0f ? hit.normal : -gravityDirection;
        var effect = ObjectPool.Instantiate(template, hit.point + up * SurfaceLift, MathX.LookRotation(up, Perpendicular(up)));
        effect.GetComponent<SurfaceEffect>()!.Play(impact.Size, timeScale);
        return effect;
    }

    private static GameObject Prepared(GameObject template)
    {
        if (template.GetComponent<SurfaceEffect>() is null) template.AddComponent<SurfaceEffect>();
        return template;
    }

    private static Vector3 Perpendicular(Vector3 direction) => MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
}
