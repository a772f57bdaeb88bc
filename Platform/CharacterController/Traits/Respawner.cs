using Engine;

namespace Platform.CharacterController;

/// <summary>Brings a character back: full health, standing again, and "OnRespawn" on its object.</summary>
public sealed class Respawner : MonoBehaviour
{
    public const string OnRespawnEventName = "OnRespawn";

    public void Respawn()
    {
        GetComponent<Health>()?.ResetToFull();
        if (GetComponent<CharacterLocomotion>() is { } locomotion)
        {
            if (locomotion.GetAbility<RagdollAbility>() is { IsActive: true } ragdoll) locomotion.TryStopAbility(ragdoll, true);
            locomotion.enabled = true;
        }
        EventHub.ExecuteEvent(gameObject, OnRespawnEventName);
    }
}
