using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.TamberloModule;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;
using Platform.MaxSdk;
using Platform.TouchControls;

namespace Gameplay.Tests;

/// <summary>The shot lands under the crosshair the scope draws, with the banner taking the bottom of the window or not, at every zoom.</summary>
public sealed class CrosshairAimTests : InLevelWorld
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1f)]
    public void A_ray_through_the_drawn_crosshair_hits_the_head_the_shot_hits(bool banner, float zoomInput)
    {
        var controller = ArmPlayer();
        // A second enemy far off keeps the shot from being the last one, which waits for the kill shot's replay.
        StartLevel(Stage("One", Character("Enemy", 4, 0, "EnemyGuard"), Character("Enemy", -30, 0, "EnemyGuard")));
        ReadyRifle(new LevelListData { enemyDamageMultiplier = 10f });
        if (banner) TestAds.Start(TestRewardedAnswer.Player, RunFrames, withBanners: true);
        UIShell.Build();
        Assert.Equal(banner, Loop.RunUntil(static () => Tamberlo.Banner.IsShowing, 2f));
        // In a level the menus are away; the finger is on the track pad.
        UIManager.Instance.GetScreenContainer()!.gameObject.SetActive(false);
        var view = controller.GetViewType<FirstPersonScopeView>()!;
        view.WeaponZoom = true;
        view.WeaponZoomInput = zoomInput;
        var overlay = UIManager.Instance.ScopeUI!;
        overlay.SetActive(true);
        var finger = ScopeFinger.Build(Player, controller, RunFrames);
        var head = InStage<EnemyHealth>(0)[0].Hitboxes[0].Collider;
        RunFor(1f);

        Assert.True(finger.AimAt(() => head.bounds.center), "the view reaches the head");
        var crosshair = DrawnCentre(overlay.transform.Find("Sight")!.gameObject);
        var camera = controller.GetComponent<Camera>()!;
        var throughCrosshair = new Ray(camera.transform.position, ScreenRays.Direction(camera, crosshair));
        var seen = Physics.Raycast(throughCrosshair, out var hit, 500f) ? hit.collider : null;
        finger.Release();

        Assert.True(seen == head, $"the crosshair at {crosshair} is over {seen?.name ?? "nothing"}");
        Assert.False(InStage<EnemyHealth>(0)[0].IsAlive(), "the shot at the head kills");
    }

    /// <summary>The middle of what the object draws, in screen pixels from the bottom left.</summary>
    private static Vector2 DrawnCentre(GameObject target)
    {
        var drawn = new List<UIDrawItem>();
        UIRenderList.Build(drawn);
        var item = drawn.Single(i => i.Graphic.gameObject == target);
        return new Vector2(item.ScreenRect.center.X, Screen.height - item.ScreenRect.center.Y);
    }
}
