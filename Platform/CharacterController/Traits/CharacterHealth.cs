using System.Numerics;
using Engine;

namespace Platform.CharacterController;

/// <summary>The health of a character: at death its ragdoll ability starts when it is set to start on death.</summary>
public class CharacterHealth : Health
{
    public override void Die(Vector3 position, Vector3 force, GameObject? attacker)
    {
        if (GetComponent<CharacterLocomotion>()?.GetAbility<RagdollAbility>() is { StartOnDeath: true } ragdoll)
            ragdoll.StartRagdoll(force);
        base.Die(position, force, attacker);
    }
}
