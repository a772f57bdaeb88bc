using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// Spawns the effect of an impact on a surface: a short-lived pooled puff coloured by the surface (dust on
/// concrete, sparks on metal, splinters on wood, blood on flesh), sized by the impact kind.
/// </summary>
public static class SurfaceManager
{
    private const float EffectSeconds = 0.6f;
    private static readonly Dictionary<SurfaceType, GameObject> Templates = new();

    static SurfaceManager() => Domain.RegisterReset(Templates.Clear);

    /// <summary>The effect spawned, or null when there is no impact kind.</summary>
    public static GameObject? SpawnEffect(RaycastHit hit, SurfaceImpact? impact, Vector3 gravityDirection, float timeScale, GameObject? originator)
    {
        if (impact is null || hit.collider is not { } collider) return null;
        var surface = collider.GetComponentInParent<SurfaceIdentifier>()?.SurfaceType ?? SurfaceType.Concrete;
        var up = hit.normal.LengthSquared() > 0f ? hit.normal : -gravityDirection;
        var effect = ObjectPool.Instantiate(TemplateOf(surface), hit.point + up * 0.02f, Quaternion.Identity);
        effect.transform.localScale = new Vector3(0.12f * impact.Size);
        Scheduler.Schedule(EffectSeconds / MathF.Max(timeScale, 0.01f), () => ObjectPool.Destroy(effect));
        return effect;
    }

    private static GameObject TemplateOf(SurfaceType surface)
    {
        if (Templates.TryGetValue(surface, out var template)) return template;
        template = GameObject.CreateTemplate(surface + " Impact");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.primitive = PrimitiveType.Sphere;
        renderer.color = surface switch
        {
            SurfaceType.Metal => new Color(1f, 0.85f, 0.4f),
            SurfaceType.Wood => new Color(0.55f, 0.38f, 0.2f),
            SurfaceType.Flesh => new Color(0.55f, 0.02f, 0.02f),
            _ => new Color(0.7f, 0.66f, 0.6f),
        };
        Templates[surface] = template;
        return template;
    }
}
