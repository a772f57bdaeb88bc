using System.Numerics;
using Engine;
using Platform.CharacterController;
using Platform.Particles;

namespace Game;

/// <summary>
/// The object templates of the level's effects, built once per world: muzzle flashes, the blood of a hit
/// with its splat on the body, the pool under a body and the explosion of the explosive bullet. An effect
/// throws its particles along its forward axis.
/// </summary>
public static class EffectTemplates
{
    public const string BlastSound = "Explosion";

    private static GameObject? _bloodHit, _bloodPool, _explosion;

    static EffectTemplates() => Domain.RegisterReset(static () => _bloodHit = _bloodPool = _explosion = null);

    /// <summary>A short yellow-white burst of fire at a barrel's end, as a child of <paramref name="parent"/>.</summary>
    public static ParticleSystem AddMuzzleFlash(GameObject parent, float size) =>
        ParticleTemplates.AddSystem(parent, "Muzzle Flash", 6, new MinMax(1.5f, 4f), new MinMax(0.05f, 0.09f), new MinMax(size * 0.5f, size),
            new Color(1f, 0.95f, 0.7f), new Color(1f, 0.55f, 0.15f, 0f), cone: 14f, endSize: 1.6f, emissive: true);

    /// <summary>Blood thrown out of a flesh hit, and the splat it leaves on the body part behind it.</summary>
    public static GameObject BloodHit()
    {
        if (_bloodHit is not null) return _bloodHit;
        _bloodHit = GameObject.CreateTemplate("Blood Hit");
        ParticleTemplates.AddSystem(_bloodHit, "Spurt", 14, new MinMax(1f, 3f), new MinMax(0.3f, 0.6f), new MinMax(0.04f, 0.09f),
            new Color(0.6f, 0.03f, 0.03f), new Color(0.35f, 0f, 0f, 0.3f), cone: 30f, gravity: 1f);
        ParticleTemplates.AddSystem(_bloodHit, "Mist", 4, new MinMax(0.3f, 0.8f), new MinMax(0.25f, 0.4f), new MinMax(0.12f, 0.2f),
            new Color(0.6f, 0.05f, 0.05f, 0.7f), cone: 50f, endSize: 2.5f, drag: 4f);
        // The splat is projected from a little outside the hit back into the body.
        var decal = GameObject.CreateTemplate("Splat");
        decal.transform.SetParent(_bloodHit.transform, false);
        decal.transform.localPosition = new Vector3(0f, 0f, 0.15f);
        decal.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        decal.AddComponent<SkinnedDecal>().projector = new Material { name = "Blood Splat", color = new Color(0.42f, 0.01f, 0.01f) };
        return _bloodHit;
    }

    /// <summary>A dark pool that spreads on the ground under a body and then stays as it is.</summary>
    public static GameObject BloodPool()
    {
        if (_bloodPool is not null) return _bloodPool;
        _bloodPool = GameObject.CreateTemplate("Blood Pool");
        var colour = new Color(0.4f, 0.02f, 0.02f, 0.95f);
        var pool = ParticleTemplates.AddSystem(_bloodPool, "Pool", 6, 0f, 3f, new MinMax(0.35f, 0.55f), colour, colour, endSize: 2.4f);
        pool.renderMode = ParticleSystemRenderMode.Flat;
        pool.shapeRadius = 0.25f;
        pool.playOnAwake = true;
        pool.gameObject.AddComponent<ParticlePauser>().pauseTime = 2f;
        return _bloodPool;
    }

    /// <summary>The explosive bullet's blast: a flash, a fireball, flying debris and a short cloud of smoke; it damages what is around.</summary>
    public static GameObject Explosion()
    {
        if (_explosion is not null) return _explosion;
        _explosion = GameObject.CreateTemplate("Explosion");
        _explosion.tag = EnemyHealth.ExplosiveTagName;
        var blast = _explosion.AddComponent<Explosion>();
        blast.Radius = 3f;
        blast.DamageAmount = 100f;
        _explosion.AddComponent<ExplosionBlast>();
        AddBlast(_explosion);
        return _explosion;
    }

    /// <summary>
    /// What a blast looks and sounds like: a flash, a fireball, flying debris and a short cloud of smoke, under
    /// <paramref name="target"/>, with its bang each time it is enabled; the particles are played by whoever spawns
    /// it, or each time it is enabled with <paramref name="playWhenEnabled"/>.
    /// </summary>
    public static void AddBlast(GameObject target, bool playWhenEnabled = false)
    {
        ParticleTemplates.AddSystem(target, "Flash", 2, 0f, 0.12f, new MinMax(2.2f, 2.8f),
            new Color(1f, 0.97f, 0.85f), new Color(1f, 0.7f, 0.3f, 0f), emissive: true);
        ParticleTemplates.AddSystem(target, "Fireball", 10, new MinMax(1.5f, 3.5f), new MinMax(0.25f, 0.45f), new MinMax(0.5f, 0.9f),
            new Color(1f, 0.75f, 0.3f), new Color(0.9f, 0.25f, 0.05f, 0f), cone: 80f, endSize: 2f, drag: 3f, emissive: true);
        var debris = new Color(0.18f, 0.16f, 0.14f);
        ParticleTemplates.AddSystem(target, "Debris", 12, new MinMax(5f, 9f), new MinMax(0.5f, 0.9f), new MinMax(0.06f, 0.12f),
            debris, debris, cone: 75f, gravity: 1f);
        ParticleTemplates.AddSystem(target, "Smoke", 14, new MinMax(1f, 2.5f), new MinMax(1.2f, 2f), new MinMax(0.7f, 1.1f),
            new Color(0.3f, 0.29f, 0.28f, 0.85f), new Color(0.45f, 0.44f, 0.43f, 0f), cone: 70f, endSize: 3.2f, gravity: -0.12f, drag: 1.5f);
        target.AddComponent<IsmeretPlayer>().soundId = BlastSound;
        if (!playWhenEnabled) return;
        foreach (var system in target.GetComponentsInChildren<ParticleSystem>(true)) system.playOnAwake = true;
    }
}

/// <summary>Sets off its object's explosion each time the effect is spawned.</summary>
public sealed class ExplosionBlast : MonoBehaviour
{
    private Explosion? _explosion;

    protected override void Awake() => _explosion = GetComponent<Explosion>();

    protected override void OnEnable() => _explosion?.Explode();
}
