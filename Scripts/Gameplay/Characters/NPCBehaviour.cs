using System.Numerics;
using Engine;

namespace Game;

/// <summary>A civilian, police officer or hostage: its death makes every later enemy death not count, and its tree fails the stage with its reason.</summary>
public sealed class NPCBehaviour : CharacterBehaviour
{
    public NpcType npcType = NpcType.Civilian;
    public GameObject? screamSound;

    public override void OnDamageEvent(float amount, Vector3 position, Vector3 force, GameObject? attacker)
    {
        base.OnDamageEvent(amount, position, force, attacker);
        Debug.Log("NPC OnDamageEvent");
    }

    public override void OnHealEvent(float amount) => Debug.Log("NPC OnHealEvent");

    public override void OnDeathEvent(Vector3 position, Vector3 force, GameObject? attacker, GameObject? hitObject)
    {
        if (LevelManager.Instance.CurrentLevelBehaviour is { } level) level.IsAnyNPCDeath = true;
        base.OnDeathEvent(position, force, attacker, hitObject);
        StopScream();
        Debug.Log("NPC OnDeathEvent");
    }

    /// <summary>Called by the bystander's tree: ends the stage with the reason of its kind.</summary>
    public void OnNPCDeath()
    {
        if (!IsDeadByDamageAllCharacter) LevelManager.Instance.CurrentLevelBehaviour?.ForceToEndStage((GameOverType)(int)npcType);
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.enabled = false;
        StopScream();
    }

    private void StopScream()
    {
        if (screamSound is { activeSelf: true } scream) scream.SetActive(false);
    }
}
