using Engine;
using Platform.CharacterController;

namespace Game;

/// <summary>
/// The player character's parts: locomotion with its walk and run, riding moving objects and the slow-motion
/// booster, health that ends the stage at death, and a respawner.
/// </summary>
public static class PlayerCharacter
{
    /// <summary>The head the scope camera sits on.</summary>
    public const string HeadName = "Head";

    /// <summary>Eye height above the feet.</summary>
    public const float EyeHeight = 1.65f;
    public const string HurtSound = "PlayerHurt";

    /// <summary>The input the booster menu presses to start the slow motion.</summary>
    public const string SlowMotionInput = "SlowMotion";

    public static void Build(GameObject player)
    {
        player.layer = LayerMask.NameToLayer("Player");
        var locomotion = player.AddComponent<CharacterLocomotion>();
        locomotion.AddAbility(new NavMeshAgentMovement());
        locomotion.AddAbility(new SpeedChange());
        locomotion.AddAbility(new ReloadItemAbility());
        locomotion.AddAbility(new MoveOnObject { StartType = AbilityStartType.Automatic });
        locomotion.AddAbility(new SlowMotion { StartType = AbilityStartType.ButtonDown, InputName = SlowMotionInput });
        player.AddComponent<CharacterLocomotionHandler>();
        var health = player.AddComponent<CharacterHealth>();
        var body = player.AddComponent<CapsuleCollider>();
        body.center = new System.Numerics.Vector3(0f, 0.9f, 0f);
        body.height = 1.8f;
        body.radius = 0.3f;
        health.AddHitbox(player.AddComponent<Hitbox>());
        player.AddComponent<Respawner>();
        player.AddComponent<PlayerBehaviour>().hurtSound = HurtSound;
        var head = new GameObject(HeadName);
        head.transform.SetParent(player.transform, false);
        head.transform.localPosition = new System.Numerics.Vector3(0f, EyeHeight, 0f);
    }
}
