using Engine;

namespace Platform.CharacterController;

/// <summary>Marks a body part's collider as taking hits for its character's health component.</summary>
public sealed class Hitbox : MonoBehaviour
{
    public float DamageMultiplier = 1f;

    public Collider Collider => GetComponent<Collider>()!;
}
