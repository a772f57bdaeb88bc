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
        UseGameConfig(new GameConfig { recoilEffect = recoil });
        var action = Player.GetComponentInChildren<ShootableAction>()!;
        var raised = new List<string>();
        EventHub.RegisterEvent<int, Vector3, Vector3, bool>(Player, QZRecoilEffect.AddSecondaryForceEvent,
            (slot, _, _, global) => raised.Add($"{QZRecoilEffect.AddSecondaryForceEvent} {slot} {global}"));
        EventHub.RegisterEvent<Vector3, Vector3, float>(Player, CameraController.AddSecondaryCameraForceEvent,
            (_, rotation, _) => raised.Add($"{CameraController.AddSecondaryCameraForceEvent} {rotation.X is >= -2f and <= -1f}"));
        EventHub.RegisterEvent<float>(Player, ShakeScopeEffect.ShakeScopeEvent, duration => raised.Add($"{ShakeScopeEffect.ShakeScopeEvent} {duration}"));

        Assert.True(action.TryUse());

        string[] expected = recoil
            ? ["OnAddSecondaryForce 0 True", "OnAddSecondaryCameraForce True", $"OnShakeScope {action.FireRate}"]
            : [$"OnShakeScope {action.FireRate}"];
        Assert.Equal(expected, raised);
    }
}
