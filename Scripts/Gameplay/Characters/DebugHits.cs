using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>Hits that testers deal from the debug options, through the characters' own health.</summary>
public static class DebugHits
{
    private static readonly DamageData Hit = new();

    /// <summary>A killing head shot at the first living enemy of the running stage; false when there is none.</summary>
    public static bool KillFirstEnemy()
    {
        if (LevelManager.Instance.CurrentLevelBehaviour?.ActiveStage is not { } stage) return false;
        foreach (var enemy in stage.enemyBehaviours)
        {
            if (enemy.IsDeath || enemy.GetComponent<Health>() is not { } health || !health.IsAlive()) continue;
            var head = health.Hitboxes.Count > 0 ? health.Hitboxes[0].Collider : enemy.GetComponent<Collider>();
            Shoot(health, head, health.Value * 1000f);
            return true;
        }
        return false;
    }

    /// <summary>A body shot at the first living bystander of the running stage; false when there is none.</summary>
    public static bool ShootFirstBystander()
    {
        if (LevelManager.Instance.CurrentLevelBehaviour?.ActiveStage is not { } stage) return false;
        foreach (var npc in stage.GetComponentsInChildren<NPCBehaviour>())
        {
            if (npc.IsDeath || npc.GetComponent<Health>() is not { } health || !health.IsAlive()) continue;
            Shoot(health, npc.GetComponent<Collider>(), 100f);
            return true;
        }
        return false;
    }

    private static void Shoot(Health health, Collider? collider, float amount)
    {
        var player = LevelManager.Instance.playerLocomotion;
        var target = collider is not null ? collider.bounds.center : health.transform.position;
        var from = player is not null ? player.transform.position : target - health.transform.forward * 30f;
        var direction = System.Numerics.Vector3.Normalize(target - from);
        Hit.SetDamage(player?.GetComponent<IDamageSource>(), amount, target, direction, 400f, collider);
        health.Damage(Hit);
    }
}
