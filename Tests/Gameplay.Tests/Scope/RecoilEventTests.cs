/*
 * Fires one rifle shot with recoil switched on and off, and compares the events raised on the
 * player with an expected list. Three handlers write to that one list as text, so a missing event,
 * an extra one or a changed order fails the test. They have to be registered before the trigger is
 * pulled, because only what is raised afterwards is recorded.
 */
using System.Numerics;
using Game;
using KorvessaGames.GameUtilities;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>What a shot of the rifle raises on the player: the recoil kicks only with recoil switched on, the scope shake always.</summary>
public sealed class RecoilEventTests : InLevelWorld
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_kicks_the_rifle_and_the_camera_only_with_recoil_on_and_always_shakes_the_scope(bool recoil)
    {
        ArmPlayer();
        StartLevel(Stage("One", Character("Enemy", -30, 0, "EnemyGuard")));
        ReadyRifle(new LevelListData());
        PlayerDataManager.Config.recoilEffect = recoil;
        var action = Player.GetComponentInChildren<ShootableAction>()!;
        var raised = new List<string>();
        InLevelEvents.OnAddSecondaryForce.Register(Player, (slot, _, _, global) => raised.Add($"{InLevelEvents.OnAddSecondaryForce} {slot} {global}"));
        // The camera kick is recorded as a range check: a rotation of -1.5 about X writes True,
        // one of 0.5 writes False.
        InLevelEvents.OnAddSecondaryCameraForce.Register(Player, (_, rotation, _) => raised.Add($"{InLevelEvents.OnAddSecondaryCameraForce} {rotation.X is >= -2f and <= -1f}"));
        InLevelEvents.OnShakeScope.Register(Player, duration => raised.Add($"{InLevelEvents.OnShakeScope} {duration}"));

        Assert.True(action.TryUse());

        string[] expected = recoil
            ? ["OnAddSecondaryForce 0 True", "OnAddSecondaryCameraForce True", $"OnShakeScope {action.FireRate}"]
            : [$"OnShakeScope {action.FireRate}"];
        Assert.Equal(expected, raised);
    }
}
