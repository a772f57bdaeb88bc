using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.ZarnothModule;
using Platform.CharacterController;
using Platform.TouchControls;

namespace Flow.Tests;

/// <summary>The player aims at an enemy's head with the finger on the scope's track pad and kills it with the release.</summary>
public sealed class AimAndShootTests : InLevelWorld
{
    private TouchTrackPad BuildPad(CameraController controller)
    {
        var canvas = new GameObject("HUD", typeof(RectTransform));
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(540f, 960f);
        var padObject = new GameObject("Track Pad", typeof(RectTransform));
        padObject.SetActive(false);
        padObject.transform.SetParent(canvas.transform, false);
        ((RectTransform)padObject.transform).Stretch();
        padObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        var rig = padObject.AddComponent<TouchControlsRig>();
        var panel = padObject.AddComponent<TouchPanel>();
        panel.touchCamera = controller.GetComponent<Camera>();
        var addOn = padObject.AddComponent<TouchPanelUiAddOn>();
        addOn.panel = panel;
        var pad = padObject.AddComponent<TouchTrackPad>();
        pad.rig = rig;
        pad.panelAddOn = addOn;
        pad.touchSmoothing = 0f;
        panel.AddControl(pad);
        padObject.SetActive(true);
        Player.GetComponent<PlayerInput>()!.source = new RigInputSource(rig);
        return pad;
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 0; i <= frames; i++)
        {
            Input.FeedPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            RunFrames(1);
        }
    }

    [Fact]
    public void A_drag_that_puts_the_head_under_the_reticle_and_a_release_kill_the_enemy()
    {
        var controller = ArmPlayer();
        // The enemy stands to the right of the player's line of sight.
        StartLevel(Stage("One", Character("Enemy", 6, 0, "EnemyGuard"), Character("Enemy", -30, 0, "EnemyGuard")));
        // The level's enemies take ten times the weapon's damage, so one head shot of this rifle kills.
        ReadyRifle(new LevelListData { enemyDamageMultiplier = 10f });
        BuildPad(controller);
        var enemy = InStage<EnemyHealth>(0)[0];
        var head = enemy.Hitboxes[0].Collider.transform.position;
        var clip = Player.GetComponentInChildren<ShootableAction>()!.Clip!;
        var bullets = clip.ClipRemainingCount;
        RunFrames(2);

        TouchButton.RaiseIsFireUnlocked(true);
        TouchButton.RaiseIsZooming(true);
        TouchTrackPad.RaiseZoomInComplete(true);
        var centre = new Vector2(270f, 480f);
        Drag(centre, centre, 1);
        // Turn until the view points at the head, as a finger would, a few pixels a frame.
        for (var frame = 0; frame < 600; frame++)
        {
            var toHead = Vector3.Normalize(head - controller.transform.position);
            var forward = controller.LookDirection(false);
            var yawError = MathF.Atan2(toHead.X, toHead.Z) - MathF.Atan2(forward.X, forward.Z);
            var pitchError = MathF.Asin(toHead.Y) - MathF.Asin(forward.Y);
            if (MathF.Abs(yawError) < 0.001f && MathF.Abs(pitchError) < 0.001f) break;
            centre += new Vector2(Math.Clamp(yawError * 300f, -4f, 4f), Math.Clamp(pitchError * 300f, -4f, 4f));
            Input.FeedPointer(centre, true);
            RunFrames(1);
        }
        Input.FeedPointer(centre, false);
        RunFrames(2);

        Assert.True(enemy.Hitboxes[0].Collider.Raycast(new Ray(controller.transform.position, controller.LookDirection(false)), out _, 500f), "the reticle is on the head");
        Assert.False(enemy.IsAlive());
        Assert.Equal(bullets - 1, clip.ClipRemainingCount);
        Assert.True(State.IsShot);
        Assert.Equal(1, State.EnemiesLeft);
        // The audio module is not started in this world; its complaints about the shot sound are expected.
        Assert.DoesNotContain(Errors, static e => !e.StartsWith("Ismeret:", StringComparison.Ordinal));
    }
}
