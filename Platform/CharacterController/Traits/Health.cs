using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>
/// Hit points with an optional shield in front of them. Damage goes to the shield first; at zero the object
/// dies once. Damage, heal and death are announced through plain events.
/// </summary>
public class Health : MonoBehaviour
{
    public const string OnDeathEventName = "OnDeath";

    private readonly List<Hitbox> _hitboxes = new();

    public float MaxHealth = 100f;
    public float MaxShield;

    /// <summary>Takes no damage while set.</summary>
    public bool Invincible;

    /// <summary>Amount, position, force, attacker.</summary>
    public event Action<float, Vector3, Vector3, GameObject?>? OnDamageEvent;
    public event Action<float>? OnHealEvent;
    /// <summary>Position, force, attacker, the object that was hit last.</summary>
    public event Action<Vector3, Vector3, GameObject?, GameObject?>? OnDeathEvent;

    public float HealthValue { get; protected set; }
    public float ShieldValue { get; protected set; }

    /// <summary>Health and shield together.</summary>
    public float Value => HealthValue + ShieldValue;

    /// <summary>The body-part colliders; the first one is the head.</summary>
    public IReadOnlyList<Hitbox> Hitboxes => _hitboxes;

    /// <summary>The collider struck by the last hit, kept for the death event.</summary>
    public Collider? LastHitCollider { get; private set; }

    public bool IsAlive() => HealthValue > 0f;

    public void AddHitbox(Hitbox hitbox) => _hitboxes.Add(hitbox);

    protected override void Awake()
    {
        HealthValue = MaxHealth;
        ShieldValue = MaxShield;
    }

    /// <summary>Applies a hit unless the object is already dead.</summary>
    public void Damage(DamageData damageData)
    {
        if (!IsAlive() || Invincible) return;
        OnDamage(damageData);
    }

    /// <summary>The hit itself; subclasses change the record first and then call this.</summary>
    protected virtual void OnDamage(DamageData damageData)
    {
        LastHitCollider = damageData.HitCollider;
        var amount = MathF.Max(damageData.Amount, 0f);
        var shieldTaken = MathF.Min(ShieldValue, amount);
        ShieldValue -= shieldTaken;
        HealthValue = MathF.Max(HealthValue - (amount - shieldTaken), 0f);
        var force = damageData.Direction * damageData.ForceMagnitude;
        OnDamageEvent?.Invoke(amount, damageData.Position, force, damageData.Attacker);
        if (!IsAlive()) Die(damageData.Position, force, damageData.Attacker);
    }

    public virtual void Die(Vector3 position, Vector3 force, GameObject? attacker)
    {
        HealthValue = 0f;
        ShieldValue = 0f;
        OnDeathEvent?.Invoke(position, force, attacker, LastHitCollider is { } hit ? hit.gameObject : null);
        EventHub.ExecuteEvent(gameObject, OnDeathEventName, position, force, attacker);
    }

    public void Heal(float amount)
    {
        if (!IsAlive() || amount <= 0f) return;
        HealthValue = MathF.Min(HealthValue + amount, MaxHealth);
        OnHealEvent?.Invoke(amount);
    }

    /// <summary>Back to full health and shield, as a respawn does.</summary>
    public void ResetToFull()
    {
        HealthValue = MaxHealth;
        ShieldValue = MaxShield;
        LastHitCollider = null;
    }
}
