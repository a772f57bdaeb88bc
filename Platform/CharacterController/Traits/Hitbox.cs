using Engine;

namespace Platform.CharacterController;

/// <summary>A body part's collider that takes hits for its health component.</summary>
public sealed class Hitbox
{
    public Hitbox(Collider collider, float damageMultiplier = 1f)
    {
        Collider = collider;
        DamageMultiplier = damageMultiplier;
    }

    public Collider Collider { get; }
    public float DamageMultiplier { get; }
}
