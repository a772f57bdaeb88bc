using System.Numerics;
using Engine;
using KorvessaGames.IsmeretModule;
using Platform.CharacterController;

namespace Game;

/// <summary>The damage source of a level object that is no character (a trap, a bomb the trees set off).</summary>
public sealed class DamageAllCharacterBehaviour : MonoBehaviour, IDamageSource
{
    public IDamageSource? OwnerDamageSource => this;
    public GameObject? SourceOwner => gameObject;
    public GameObject? SourceGameObject => gameObject;
    public Component? SourceComponent => this;
}

/// <summary>An explosive object (a barrel, a gas tank): a hit shows the blast, hides the model and sets off the explosion.</summary>
public sealed class ExplosiveKillBehaviour : MonoBehaviour
{
    public GameObject? model;
    public GameObject? explosiveVFX;

    private Explosion? _explosion;
    private Health? _health;

    protected override void Awake()
    {
        _explosion = GetComponent<Explosion>();
        _health = GetComponent<Health>();
        if (_health is not null) _health.OnDamageEvent += OnDamageEvent;
    }

    protected override void OnDestroy()
    {
        if (_health is not null) _health.OnDamageEvent -= OnDamageEvent;
    }

    public void OnDamageEvent(float amount, Vector3 position, Vector3 force, GameObject? attacker)
    {
        explosiveVFX?.SetActive(true);
        model?.SetActive(false);
        _explosion?.Explode();
    }
}

/// <summary>An impact kind for one bullet type.</summary>
public sealed record BulletTypeSurfaceImpact(BulletType bulletType, SurfaceImpact surfaceImpact);

/// <summary>A shot's impact effect chosen by the bullet fired: each special bullet leaves its own mark.</summary>
public sealed class SpawnSurfaceEffectMultipleSurfaceImpact : ImpactAction
{
    private readonly bool m_UseContextData;

    public SpawnSurfaceEffectMultipleSurfaceImpact() { }

    public SpawnSurfaceEffectMultipleSurfaceImpact(bool useContextData) => m_UseContextData = useContextData;

    public List<BulletTypeSurfaceImpact> m_SurfaceImpact { get; } = new();

    public bool UseContextData => m_UseContextData;

    protected override void ImpactInternal(ImpactCallbackContext context)
    {
        var impact = m_UseContextData && context.DamageData?.SurfaceImpact is { } carried ? carried : ForFiredBullet();
        var originator = context.CharacterItem?.VisibleObject ?? context.SourceGameObject;
        var hit = context.RaycastHit;
        if (context.DamageData is { Amount: 0f } && hit.collider?.GetComponent<ShieldCollider>() is null) return;
        var locomotion = context.CharacterLocomotion;
        var gravity = locomotion is not null ? Vector3.Normalize(Physics.gravity) : -Vector3.UnitY;
        SurfaceManager.SpawnEffect(hit, impact, gravity, locomotion?.TimeScale ?? 1f, originator);
    }

    private SurfaceImpact? ForFiredBullet()
    {
        var fired = BoosterManager.Instance.FiredBulletType;
        foreach (var entry in m_SurfaceImpact)
            if (entry.bulletType == fired) return entry.surfaceImpact;
        return null;
    }
}

/// <summary>Marks a collider as a shield: hits on it show an effect even when they deal nothing.</summary>
public sealed class ShieldCollider : MonoBehaviour
{
}

/// <summary>The sound of one special bullet.</summary>
public sealed record SpecialBulletAudioClipSet(BulletType bulletType, string m_SFXName);

/// <summary>A shot's sound chosen by the loaded bullet; the first entry is the default.</summary>
public sealed class PlayAudioClipForSpecialBullet : ItemEffect
{
    public SpecialBulletAudioClipSet[] m_SpecialBulletAudioClipSet = [];

    protected override void InvokeEffectInternal()
    {
        base.InvokeEffectInternal();
        if (m_SpecialBulletAudioClipSet.Length == 0) return;
        var active = BoosterManager.Instance.ActiveBulletType;
        var chosen = m_SpecialBulletAudioClipSet[0];
        foreach (var set in m_SpecialBulletAudioClipSet)
            if (set.bulletType == active) { chosen = set; break; }
        Ismeret.PlaySingleAudio(chosen.m_SFXName, null);
    }
}
