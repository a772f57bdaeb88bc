using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>Whatever deals damage: a character, an explosion or a level object.</summary>
public interface IDamageSource
{
    /// <summary>The source that owns this one (a character for its weapon); itself for a top-level source.</summary>
    IDamageSource? OwnerDamageSource { get; }
    GameObject? SourceOwner { get; }
    GameObject? SourceGameObject { get; }
    Component? SourceComponent { get; }
}

/// <summary>
/// One hit: how much, where and from which way, who dealt it and which collider it struck. Records are
/// reused by their senders, so a receiver reads them during the call only.
/// </summary>
public sealed class DamageData
{
    public float Amount { get; set; }
    /// <summary>Where the hit landed; <see cref="HasPosition"/> false when the sender recorded none.</summary>
    public Vector3 Position { get; set; }
    public bool HasPosition { get; set; }
    public Vector3 Direction { get; set; }
    public float ForceMagnitude { get; set; }
    public IDamageSource? DamageSource { get; set; }
    public Collider? HitCollider { get; set; }
    public SurfaceImpact? SurfaceImpact { get; set; }

    /// <summary>The object behind the damage source, for the death and damage events.</summary>
    public GameObject? Attacker => DamageSource?.SourceOwner;

    public void SetDamage(IDamageSource? source, float amount, Vector3 position, Vector3 direction, float forceMagnitude, Collider? hitCollider)
    {
        DamageSource = source;
        Amount = amount;
        Position = position;
        HasPosition = true;
        Direction = direction;
        ForceMagnitude = forceMagnitude;
        HitCollider = hitCollider;
        SurfaceImpact = null;
    }

    /// <summary>A hit that has a source, an amount and a collider but no place or direction.</summary>
    public void SetDamage(IDamageSource? source, float amount, Collider? hitCollider)
    {
        SetDamage(source, amount, Vector3.Zero, Vector3.Zero, 0f, hitCollider);
        HasPosition = false;
    }
}
