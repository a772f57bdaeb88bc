/*
 * Sets up a rifle, a bullet type and one or more stages with Build, aims at the first enemy with
 * Shoot, and checks what follows: damage at once, or a BulletSlowMotionSequence with time frozen
 * until the bullet arrives. _heard collects the slow-motion events in order, so a test can tell
 * whether a flight started and whether it ended with a kill. The sequence runs on while
 * Time.timeScale is 0, so RunFor advances it in real seconds. The last tests cover the slow-motion
 * ability and the placing of the end camera without firing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The player's rifle fires at an enemy's head or body through the real shooter; the level's last kill plays the slow-motion sequence.</summary>
public sealed class KillShotTests : InLevelWorld
{
    private readonly List<string> _heard = [];
    private ShootableAction _rifle = null!;
    private EnemyHealth _target = null!;

    /// <summary>
    /// Has to run before Shoot or any use of _target, which it sets to the first enemy of stage 0.
    /// The event handlers are registered here too, so _heard holds what is raised from then on.
    /// </summary>
    private void Build(BulletType bullet, params string[] stages)
    {
        ArmPlayer();
        StartLevel(stages);
        // A head shot kills many times over; a body shot takes the weapon's damage only.
        ReadyRifle(new LevelListData { headShotMultiplier = 100f, enemyDamageMultiplier = 1f });
        // A special bullet is put in stock before it is made active; the default one needs no
        // stock.
        if (bullet != BulletType.Default) BoosterManager.Instance.AddSpecialBullet(bullet, 3);
        BoosterManager.Instance.ActiveBulletType = bullet;
        _rifle = Player.GetComponentInChildren<ShootableAction>()!;
        _target = InStage<EnemyHealth>(0)[0];
        InLevelEvents.OnBulletSlowMotion.Register(() => _heard.Add("slow motion"));
        InLevelEvents.OnBulletSlowMotionEnded.Register(finished => _heard.Add("ended " + finished));
        RunFrames(2);
    }

    private static string[] OneEnemy => [Stage("One", Character("Enemy", 2, 20, "EnemyGuard"))];

    /// <summary>Aims the rifle from the player's eyes at the target's head or chest and pulls the trigger once.</summary>
    private void Shoot(bool head)
    {
        // A look source of its own points exactly from the camera to the hitbox centre, so the
        // shot depends neither on touch input nor on where the player looks.
        var aim = new GameObject("Aim").AddComponent<BulletSlowMotionLookSource>();
        var from = PlayerCamera.Of(Player)!.transform.position;
        var collider = head ? _target.Hitboxes[0].Collider : _target.Hitboxes[1].Collider;
        var to = collider.bounds.center;
        aim.transform.SetPositionAndRotation(from, MathX.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY));
        ((HitscanShooter)_rifle.Shooter!).LookSource = aim;
        // The pad's release tells the level state first, which takes the special bullet; the rifle fires after.
        State.BulletFired();
        Assert.True(_rifle.TryUse(), "the rifle fires");
    }

    /// <summary>
    /// Looked up afresh at each read, so it gives null while no sequence exists; tests that follow
    /// one through its end keep the result in a local.
    /// </summary>
    private static BulletSlowMotionSequence? Sequence => EngineObject.FindObjectOfType<BulletSlowMotionSequence>();

    /// <summary>
    /// Each row holds a label used as the failure message, the bullet, whether the head is aimed
    /// at, and whether the sequence should start.
    /// </summary>
    public static TheoryData<string, BulletType, bool, bool> Shots => new()
    {
        { "head shot, last enemy of the last stage", BulletType.Default, true, true },
        { "double-damage head shot", BulletType.DoubleDamage, true, true },
        { "silent head shot", BulletType.Silent, true, true },
        { "body shot under the enemy's health", BulletType.Default, false, false },
        { "explosive head shot", BulletType.Explosive, true, false },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Only_a_predicted_kill_of_the_last_enemy_by_a_non_explosive_bullet_freezes_time_and_starts_the_sequence(string shot, BulletType bullet, bool head, bool starts)
    {
        Build(bullet, OneEnemy);
        Shoot(head);

        Assert.True(starts == Sequence is not null, shot);
        Assert.Equal(starts ? 0f : 1f, Time.timeScale);
        if (!starts) return;
        Assert.True(_target.IsAlive(), "no damage before the bullet arrives");
        Assert.Equal(["slow motion"], _heard);
    }

    [Theory]
    [InlineData("an enemy left in the stage")]
    [InlineData("a stage left")]
    [InlineData("a shield")]
    public void A_head_shot_that_is_not_the_levels_last_kill_lands_at_once(string why)
    {
        var second = Character("Enemy", -6, 25, "EnemyGuard");
        switch (why)
        {
            case "an enemy left in the stage": Build(BulletType.Default, Stage("One", Character("Enemy", 2, 20, "EnemyGuard"), second)); break;
            case "a stage left": Build(BulletType.Default, Stage("One", Character("Enemy", 2, 20, "EnemyGuard")), Stage("Two", second)); break;
            // Invincible is set after Build, which finds the target, and before the shot, so no
            // kill is predicted.
            default: Build(BulletType.Default, OneEnemy); _target.Invincible = true; break;
        }
        Shoot(head: true);

        Assert.Null(Sequence);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(why == "a shield", _target.IsAlive());
    }

    [Fact]
    public void The_bullet_lands_at_the_end_then_time_eases_back_on_real_time_and_the_end_camera_frames_the_fall()
    {
        Build(BulletType.DoubleDamage, OneEnemy);
        Shoot(head: true);
        var sequence = Sequence!;
        RunFrames(1);
        Assert.True(sequence.doubleDamageBullet!.activeSelf, "the fired bullet's model flies");
        Assert.False(sequence.defaultBullet!.activeSelf);
        Assert.Same(sequence.bulletFollowCamera, VirtualCamera.Highest());

        // Stopping 0.1 s short of the flight's length shows that the damage waits for the arrival.
        RunFor(BulletSlowMotionSequenceTemplate.FlightSeconds - 0.1f);
        Assert.True(_target.IsAlive());
        Assert.Equal(0f, Time.timeScale);

        Assert.True(Loop.RunUntil(() => sequence.Ended, 1f), "the bullet arrives");
        Assert.False(_target.IsAlive());
        Assert.Equal(["slow motion", "ended True"], _heard);
        Assert.Same(sequence.endCamera, VirtualCamera.Highest());
        Assert.False(sequence.doubleDamageBullet.activeSelf);
        // Time is part of the way back 0.25 s after the landing and fully back after 0.55 s; a
        // scale of 0 or 1 here would mean it had not begun to ease or had jumped.
        RunFor(0.25f);
        Assert.InRange(Time.timeScale, 0.05f, 0.95f);
        RunFor(0.3f);
        Assert.Equal(1f, Time.timeScale);
        // An engine object converts to false once destroyed, so this checks that the sequence
        // still exists.
        Assert.True(sequence, "the sequence stays with the end camera");

        InLevelEvents.OnLoadingStart.Raise();
        RunFrames(1);
        Assert.False(sequence, "the next loading clears it");
    }

    [Fact]
    public void The_flight_draws_no_interface_at_all_and_the_interface_comes_back_when_the_bullet_lands()
    {
        Build(BulletType.Default, OneEnemy);
        UIShell.Build();
        var controls = InLevelHud.Build(Player);
        GameManager.Instance.SetSceneReferences(controls);
        GameManager.Instance.EnableControlUI();
        UIManager.Instance.OpenTopPanel();
        RunFrames(2);
        var drawn = new List<UIDrawItem>();
        UIRenderList.Build(drawn);
        // Both canvases must be drawn before the shot, or the empty list during the flight would
        // prove nothing.
        Assert.Contains(drawn, item => item.Graphic.GetComponentInParent<Canvas>()!.name == "HUD Canvas");
        Assert.Contains(drawn, item => item.Graphic.GetComponentInParent<Canvas>()!.name == "UI Canvas");

        Shoot(head: true);
        var sequence = Sequence!;
        RunFrames(2);
        UIRenderList.Build(drawn);
        Assert.Empty(drawn);

        Assert.True(Loop.RunUntil(() => sequence.Ended, 3f), "the bullet arrives");
        RunFrames(1);
        UIRenderList.Build(drawn);
        Assert.NotEmpty(drawn);
    }

    [Fact]
    public void A_target_that_survives_the_landing_gives_the_scope_back_with_time_restored()
    {
        Build(BulletType.Default, OneEnemy);
        Shoot(head: true);
        var sequence = Sequence!;
        // Turning the target invincible after the shot keeps the predicted kill that started the
        // flight but makes the landing fail to kill.
        _target.Invincible = true;
        Assert.True(Loop.RunUntil(() => !sequence, 3f), "the sequence goes away");

        Assert.True(_target.IsAlive());
        Assert.Equal(["slow motion", "ended False"], _heard);
        Assert.True(PlayerCamera.Of(Player)!.enabled, "the scope drives the camera again");
        RunFor(0.6f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_sequence_stuck_on_the_way_is_ended_by_the_watchdog_after_five_real_seconds()
    {
        Build(BulletType.Default, OneEnemy);
        Shoot(head: true);
        var sequence = Sequence!;
        // With its timeline stopped the flight cannot reach its end by itself, which leaves the
        // watchdog to end it. The two runs below add up to 0.1 s past WatchdogSeconds.
        sequence.timeline!.Stop();
        RunFor(BulletSlowMotionSequence.WatchdogSeconds - 0.2f);
        Assert.False(sequence.Ended);
        Assert.True(_target.IsAlive());

        RunFor(0.3f);
        Assert.True(sequence.Ended);
        Assert.False(_target.IsAlive(), "the shot's damage is applied");
        Assert.Equal(["slow motion", "ended True"], _heard);
        RunFor(0.6f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_slow_motion_booster_slows_the_world_until_its_end_event()
    {
        Build(BulletType.Default, OneEnemy);
        var locomotion = Player.GetComponent<CharacterLocomotion>()!;
        var ability = locomotion.AddAbility(new SlowMotion { slowMotionTimeScale = 0.25f, instantTransition = true });
        Assert.True(locomotion.TryStartAbility(ability));
        Assert.Equal(0.25f, Time.timeScale);
        // The fixed step shrinks with the time scale, 0.25 * 0.02 = 0.005 s, which keeps 50
        // physics steps to a real second.
        Assert.Equal(0.25f * 0.02f, Time.fixedDeltaTime, 5);

        InLevelEvents.OnSlowMotionEnd.Raise();
        Assert.False(ability.IsActive);
        Assert.Equal(1f, Time.timeScale);
        // A second end event finds the ability already stopped and must leave the scale at 1.
        InLevelEvents.OnSlowMotionEnd.Raise();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_player_that_goes_while_slowed_leaves_the_world_at_full_speed()
    {
        Build(BulletType.Default, OneEnemy);
        var locomotion = Player.GetComponent<CharacterLocomotion>()!;
        var ability = locomotion.AddAbility(new SlowMotion { slowMotionTimeScale = 0.25f, instantTransition = true });
        Assert.True(locomotion.TryStartAbility(ability));

        // The player goes while the ability is active and no end event is raised, so the removal
        // itself has to restore time.
        EngineObject.Destroy(Player);
        RunFrames(1);

        Assert.False(ability.IsActive);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(false, 4.74f)]
    [InlineData(true, 2.68f)]
    public void The_end_camera_watches_the_fall_from_the_side_a_few_metres_off_and_comes_in_front_of_a_wall(bool wall, float distance)
    {
        var hit = new GameObject("Hit").transform;
        hit.SetPositionAndRotation(new Vector3(0f, 1.7f, 20f), MathX.LookRotation(Vector3.UnitZ, Vector3.UnitY));
        if (wall)
        {
            var block = new GameObject("Wall").AddComponent<BoxCollider>();
            // One unit thick and centred at Z 17, the wall has its near face at 17.5, 2.5 short of
            // the hit at 20. That brings the camera in from 4.74 to 2.68.
            block.size = new Vector3(20f, 10f, 1f);
            block.transform.position = new Vector3(0f, 0f, 17f);
        }
        var camera = new GameObject("End Camera").AddComponent<VirtualCamera>();
        camera.LookAt = hit;
        RunFrames(1);

        BulletSlowMotionSequence.PlaceEndCamera(camera, hit);

        var place = camera.transform.position;
        // Both distances are rounded to one decimal before they are compared, so 4.74 stands for
        // 4.7.
        Assert.Equal(distance, Vector3.Distance(place, hit.position), 1);
        Assert.True(place.Y > hit.position.Y, "above the head");
        // The hit faces +Z, the way the shot flies, so a smaller Z than the hit's is on the side
        // the shot came from.
        Assert.True(place.Z < hit.position.Z && MathF.Abs(place.X) > 0.5f, "behind the shot's end and to its side");
        // A dot product above 0.99 allows about 8 degrees off the line to the hit.
        Assert.True(Vector3.Dot(camera.transform.forward, Vector3.Normalize(hit.position - place)) > 0.99f, "looking at the body");
    }
}
