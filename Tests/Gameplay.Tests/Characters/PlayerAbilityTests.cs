/*
 * Tests abilities on the player's locomotion: riding a moving deck, aiming and the zoom assist,
 * along with the scope camera's mask. The constructor arms and activates the player and looks up
 * the ride once for every test. Ride tests build a start with PlayerStart, hand it to the
 * manager's InitPlayer, which gives the ride its target, and run a few frames so the ability can
 * start or stop by itself. Zoom tests place a look source and an enemy in line with it, and attach
 * the source through an in-level event.
 */
using System.Numerics;
using Engine;
using Game;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The player's own abilities: riding a moving object from the player start, and the zoom assist following the look source.</summary>
public sealed class PlayerAbilityTests : InLevelWorld
{
    /// <summary>A boat that sails along +X and turns about its mast at every physics step.</summary>
    private sealed class Sailing : MonoBehaviour
    {
        public Vector3 velocity = new(2f, 0f, 0f);
        public float turnDegreesPerSecond = 30f;

        protected override void FixedUpdate()
        {
            // Both changes are scaled by the fixed step, so the totals depend on elapsed time
            // alone: 2 s carry the boat 4 units and turn it 60 degrees. The turn is given in
            // degrees and converted to radians for the quaternion.
            var delta = Time.fixedDeltaTime;
            transform.SetPositionAndRotation(transform.position + velocity * delta,
                Quaternion.Concatenate(transform.rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegreesPerSecond * delta * MathF.PI / 180f)));
        }
    }

    private CharacterLocomotion _locomotion = null!;
    private MoveOnObject _ride = null!;

    /// <summary>
    /// The player is activated before its abilities are looked up. The lookups don't check for
    /// null, so a missing ability only shows when a test first uses it.
    /// </summary>
    public PlayerAbilityTests()
    {
        ArmPlayer();
        Player.SetActive(true);
        _locomotion = Player.GetComponent<CharacterLocomotion>()!;
        _ride = _locomotion.GetAbility<MoveOnObject>()!;
    }

    /// <summary>
    /// The flag has three states: null leaves the component off, false adds it but refuses the
    /// ride, and true allows it.
    /// </summary>
    private static Transform PlayerStart(Transform? parent, bool? moveWithObjects)
    {
        var start = new GameObject("Deck Start").transform;
        if (parent is not null) start.SetParent(parent, false);
        // Set after parenting, so it is an offset from the deck. One unit off the mast, the start
        // swings along an arc as the boat turns; without a parent it is a plain world position.
        start.localPosition = new Vector3(1f, 2f, 0f);
        if (moveWithObjects is { } move) start.gameObject.AddComponent<PlayerInitialPositionBehaviour>().moveWithObjects = move;
        return start;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    public void A_start_that_does_not_move_with_objects_is_refused_and_the_ride_never_starts_and_only_one_without_the_component_is_logged(bool? moveWithObjects, bool logged)
    {
        var start = PlayerStart(null, moveWithObjects);
        Manager.InitPlayer(start);
        RunFrames(3);

        Assert.Null(_ride.Target);
        // Both cases refuse the ride, but the message is expected only when the component is
        // missing; a flag of false is a valid choice.
        Assert.Equal(logged, LinesOf(LogType.Log).Contains("Error: The target Deck Start does not have the PlayerInitialPositionBehaviour Object component."));
        Assert.False(_ride.CanStartAbility());
        Assert.False(_ride.IsActive);
        Assert.Null(_locomotion.MovingPlatform);
    }

    [Fact]
    public void The_player_placed_on_a_moving_deck_rides_with_it_moving_and_turning()
    {
        var boat = new GameObject("Boat").AddComponent<Sailing>();
        var start = PlayerStart(boat.transform, true);
        Manager.InitPlayer(start);
        RunFrames(2);
        Assert.True(_ride.IsActive);
        Assert.Same(start, _locomotion.MovingPlatform);

        RunFor(2f);
        Assert.InRange(boat.transform.position.X, 3.9f, 4.1f);
        // The player is compared with the start and not with the boat, because only the start
        // includes the swing caused by turning.
        Assert.InRange(Vector3.Distance(Player.transform.position, start.position), 0f, 0.1f);
        var facing = Vector3.Dot(Player.transform.forward, start.forward);
        // A dot product of 0.99 allows roughly 8 degrees between the two directions, after a turn
        // of about 60.
        Assert.InRange(facing, 0.99f, 1.01f);
    }

    [Fact]
    public void While_a_target_is_set_only_a_forced_stop_ends_the_ride_and_clearing_the_target_ends_it_by_itself()
    {
        var boat = new GameObject("Boat").AddComponent<Sailing>();
        Manager.InitPlayer(PlayerStart(boat.transform, true));
        RunFrames(2);

        // A plain stop is refused as long as a target is set. Forcing it works, but the target
        // remains, so the ride starts again by itself within two frames.
        Assert.False(_locomotion.TryStopAbility(_ride));
        Assert.True(_ride.IsActive);
        Assert.True(_locomotion.TryStopAbility(_ride, force: true));
        Assert.Null(_locomotion.MovingPlatform);

        RunFrames(2);
        Assert.True(_ride.IsActive, "it starts again while the target is set");
        _ride.Target = null;
        RunFrames(2);
        Assert.False(_ride.IsActive);
        Assert.Null(_locomotion.MovingPlatform);
        // The boat sails on after the ride has ended, so an unchanged position shows that the
        // player is no longer carried.
        var standing = Player.transform.position;
        RunFor(0.5f);
        Assert.Equal(standing, Player.transform.position);
    }

    [Fact]
    public void A_deck_destroyed_with_its_level_ends_the_ride_by_itself()
    {
        var boat = new GameObject("Boat").AddComponent<Sailing>();
        Manager.InitPlayer(PlayerStart(boat.transform, true));
        RunFrames(2);
        // The target is not cleared here: the ride has to notice on its own that the deck under it
        // is gone. The frames that follow give it time to do so.
        EngineObject.Destroy(boat.gameObject);
        RunFrames(3);
        Assert.False(_ride.IsActive);
        Assert.Null(_locomotion.MovingPlatform);
    }

    [Fact]
    public void Placing_the_player_switches_gravity_off_enables_the_aim_and_its_own_time_scale_is_the_managers_to_set()
    {
        var aim = _locomotion.GetAbility<Aim>()!;
        // The aim and gravity are first put in the opposite state, so InitPlayer has to change
        // both for the checks to pass.
        aim.Enabled = false;
        _locomotion.UseGravity = true;
        Manager.InitPlayer(PlayerStart(null, false));

        Assert.False(_locomotion.UseGravity);
        Assert.True(aim.Enabled);
        Manager.SetPlayerLocomotionTimescale(0f);
        Assert.Equal(0f, _locomotion.TimeScale);
        Manager.SetPlayerLocomotionTimescale(1f);
        Assert.Equal(1f, _locomotion.TimeScale);
    }

    [Fact]
    public void A_disabled_ability_never_starts()
    {
        var aim = _locomotion.GetAbility<Aim>()!;
        aim.Enabled = false;
        Assert.False(_locomotion.TryStartAbility(aim));
        aim.Enabled = true;
        Assert.True(_locomotion.TryStartAbility(aim));
    }

    [Fact]
    public void A_new_deck_while_riding_becomes_the_platform_at_once()
    {
        var first = new GameObject("Boat").AddComponent<Sailing>();
        var second = new GameObject("Ferry").AddComponent<Sailing>();
        Manager.InitPlayer(PlayerStart(first.transform, true));
        RunFrames(2);
        var next = PlayerStart(second.transform, true);
        _ride.Target = next;
        // No frame runs between setting the target and this check, so the setter itself must
        // switch the platform while riding.
        Assert.Same(next, _locomotion.MovingPlatform);
    }

    [Fact]
    public void The_zoom_assist_switches_on_while_the_aim_rests_on_a_target_and_off_once_it_has_left_it()
    {
        var assist = _locomotion.GetAbility<ZoomAssist>()!;
        var view = PlayerCamera.Of(Player)!.GetViewType<FirstPersonScopeView>()!;
        var look = new GameObject("Steady Look").AddComponent<BulletSlowMotionLookSource>();
        // The source is moved far along x, and the enemy stands 10 units ahead of it on z at the
        // same height, so its one-unit box lies straight in the line of sight.
        look.transform.position = new Vector3(80f, 3f, 0f);
        InLevelEvents.OnCharacterAttachLookSource.Raise(Player, look);
        var enemy = new GameObject("Enemy Ahead") { layer = LayerMask.NameToLayer("Enemy") };
        enemy.AddComponent<BoxCollider>().size = Vector3.One;
        enemy.transform.position = new Vector3(80f, 3f, 10f);

        // Half the zoom-in time must not be enough. The full duration that follows brings the
        // total to one and a half.
        RunFor(assist.zoomInDuration * 0.5f);
        Assert.False(assist.IsActive);
        RunFor(assist.zoomInDuration);
        Assert.True(assist.IsActive);
        Assert.True(view.ZoomAssist);

        // Lifted 27 units, the box is clear of the line of sight, and the assist must end once the
        // zoom-out time has passed.
        enemy.transform.position = new Vector3(80f, 30f, 10f);
        RunFor(assist.zoomOutDuration + 0.1f);
        Assert.False(assist.IsActive);
        Assert.False(view.ZoomAssist);
    }

    [Fact]
    public void The_scope_view_applies_its_culling_mask_to_the_rendering_camera()
    {
        var controller = PlayerCamera.Of(Player)!;
        var view = controller.GetViewType<FirstPersonScopeView>()!;
        var camera = controller.GetComponent<Camera>()!;
        // The complement has every layer bit set except that of the player. The camera must show
        // it at once, as no frame runs in between.
        var withoutPlayer = ~LayerMask.GetMask("Player");

        view.CullingMask = withoutPlayer;

        Assert.Equal(withoutPlayer, camera.cullingMask);
    }

    [Fact]
    public void The_zoom_assist_aims_from_each_look_source_the_character_is_given()
    {
        var assist = _locomotion.GetAbility<ZoomAssist>()!;
        var camera = PlayerCamera.Of(Player)!;
        var elsewhere = new GameObject("Kill Shot Look").AddComponent<BulletSlowMotionLookSource>();
        elsewhere.transform.position = new Vector3(50f, 3f, 0f);
        var enemy = new GameObject("Enemy Ahead") { layer = LayerMask.NameToLayer("Enemy") };
        enemy.AddComponent<BoxCollider>().size = Vector3.One;
        enemy.transform.position = new Vector3(50f, 3f, 10f);

        InLevelEvents.OnCharacterAttachLookSource.Raise(Player, elsewhere);
        Assert.Same(elsewhere, assist.LookSource);
        InLevelEvents.OnCharacterAttachLookSource.Raise(Player, null);
        // Attaching null doesn't clear the source: the assist keeps the last one it was given.
        Assert.Same(elsewhere, assist.LookSource);
        // The ability is ticked by hand instead of running frames, so its timing depends only on
        // the values passed here.
        assist.Tick(assist.zoomInDuration + 0.01f);
        assist.Tick(assist.zoomInDuration + 0.01f);
        Assert.True(assist.IsActive, "the ray goes from the new source to the enemy before it");

        InLevelEvents.OnCharacterAttachLookSource.Raise(Player, camera);
        Assert.Same(camera, assist.LookSource);
        // The event names the character it is meant for, and a source attached to another object
        // must leave this player's assist alone.
        InLevelEvents.OnCharacterAttachLookSource.Raise(new GameObject("Someone Else"), elsewhere);
        Assert.Same(camera, assist.LookSource);
    }
}
