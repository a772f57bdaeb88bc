using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Gameplay.Tests;

/// <summary>The player aims at an enemy's head with the finger on the scope's track pad and kills it with the release.</summary>
public sealed class AimAndShootTests : InLevelWorld
{
    [Fact]
    public void A_drag_that_puts_the_head_under_the_reticle_and_a_release_kill_the_enemy()
    {
        var controller = ArmPlayer();
        // The enemy stands to the right of the player's line of sight.
        StartLevel(Stage("One", Character("Enemy", 6, 0, "EnemyGuard"), Character("Enemy", -30, 0, "EnemyGuard")));
        // The level's enemies take ten times the weapon's damage, so one head shot of this rifle kills.
        ReadyRifle(new LevelListData { enemyDamageMultiplier = 10f });
        var finger = ScopeFinger.Build(Player, controller, RunFrames);
        var enemy = InStage<EnemyHealth>(0)[0];
        var head = enemy.Hitboxes[0].Collider.transform.position;
        var clip = Player.GetComponentInChildren<ShootableAction>()!.Clip!;
        var bullets = clip.ClipRemainingCount;
        RunFrames(2);

        Assert.True(finger.AimAt(() => head));
        finger.Release();

        Assert.True(enemy.Hitboxes[0].Collider.Raycast(finger.Sight, out _, 500f), "the reticle is on the head");
        Assert.False(enemy.IsAlive());
        Assert.Equal(bullets - 1, clip.ClipRemainingCount);
        Assert.True(State.IsShot);
        Assert.Equal(1, State.EnemiesLeft);
        // The audio module is not started in this world; its complaints about the shot sound are expected.
        Assert.DoesNotContain(Errors, static e => !e.StartsWith("Ismeret:", StringComparison.Ordinal));
    }
}
