/*
 * Follows damage from the hit to its consequences: health left, death, the end of the stage,
 * explosions, the ragdoll and the life timer. Most tests get two guards from StartWithEnemy and
 * act on the first, while the second serves as the one out of reach or adds to the timer. Hits are
 * filled into the shared _hit object and handed to a Health component. Several tests change
 * game-wide state such as the config or the active bullet type, and have to do so before the hit
 * or shot that depends on it.
 */
using System.Numerics;
using Engine;
using Game;
using KorvessaGames.GameUtilities;
using KorvessaGames.Utilities;
using Platform.BehaviorTrees;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The damage rules of enemies and bystanders, the damage-all task, explosives, the shot's consequences and the ragdoll death.</summary>
public sealed class CharacterDamageTests : InLevelWorld
{
    /// <summary>
    /// Refilled with SetDamage before each hit. The test framework creates a new instance of the
    /// class for every test case, so no values carry over between cases.
    /// </summary>
    private readonly DamageData _hit = new();

    /// <summary>
    /// The guards stand 4 units apart along x. The first one's health is returned and its behaviour
    /// passed out; tests that need the second fetch it by index 1.
    /// </summary>
    private EnemyHealth StartWithEnemy(out EnemyBehaviour enemy)
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard"), Character("Enemy", 4, 20, "EnemyGuard")));
        enemy = InStage<EnemyBehaviour>(0)[0];
        return enemy.GetComponent<EnemyHealth>()!;
    }

    [Theory]
    [InlineData(true, 1f, 40f)]
    [InlineData(false, 1f, 40f)]
    [InlineData(false, 0.5f, 20f)]
    public void An_enemy_hit_is_multiplied_by_its_zone_and_the_prediction_agrees(bool head, float bodyMultiplier, float expected)
    {
        var health = StartWithEnemy(out _);
        // Set after the level has started and before the first prediction, because both the
        // prediction and the hit must use it. A hit of 40 on the body at 0.5 costs 20 and leaves
        // 80.
        GameConfig.Current.enemyDamageMultiplierForBody = bodyMultiplier;
        var collider = head ? health.Hitboxes[0].Collider : health.Hitboxes[1].Collider;
        // The test relies on hitbox 0 being the head and 1 being another part; this check fails
        // first if that order changes.
        Assert.Equal(head, collider.gameObject.name == EnemyHealth.HeadBoneName);

        Assert.False(health.SimulateDamage(collider, 40f));
        _hit.SetDamage(null, 40f, collider);
        health.Damage(_hit);

        Assert.Equal(100f - expected, health.HealthValue);
        // After the first hit 60 health is left, or 80 in the half-multiplier case. For a further
        // 100 the yes-or-no prediction must match comparing the computed damage with what is left.
        Assert.Equal(health.SimulateDamage(collider, 100f), EnemyHealth.DamageOf(collider, 100f) >= health.Value);
    }

    /// <summary>
    /// The sign of x picks right or left and the sign of z front or back. A hit at exactly z = 0
    /// belongs to neither front nor back and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f, (int)EnemyHealth.TakeDamageIndex.FrontRight)]
    [InlineData(-0.3f, 0.5f, (int)EnemyHealth.TakeDamageIndex.FrontLeft)]
    [InlineData(0.3f, -0.5f, (int)EnemyHealth.TakeDamageIndex.BackRight)]
    [InlineData(-0.3f, -0.5f, (int)EnemyHealth.TakeDamageIndex.BackLeft)]
    [InlineData(0.3f, 0f, -1)]
    public void The_hit_side_is_read_in_the_enemys_own_space(float x, float z, int expected)
    {
        var health = StartWithEnemy(out var enemy);
        // The local point is turned into a world position first, so the expected side holds
        // whichever way the enemy faces.
        Assert.Equal(expected, health.GetDamageTypeIndex(enemy.transform.TransformPoint(new Vector3(x, 1f, z))));
    }

    [Fact]
    public void Damage_all_hits_every_character_and_only_the_task_ends_the_stage()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard"), Character("Hostage", 1, 20, "Bystander"), Character("Police", 3, 20, "Bystander")),
            Stage("Two", Character("Enemy", 0, 25, "EnemyGuard")));
        var source = new GameObject("Trap");
        source.AddComponent<DamageAllCharacterBehaviour>();
        var tree = source.AddComponent<BehaviorTree>();
        tree.SetRoot(new Platform.BehaviorTrees.Sequence { Children = { new DamageAllCharacter() } });
        RunFrames(2);
        RunFor(3f);

        // Bystanders take their fixed damage from it as from any hit; the enemy falls.
        var characters = InStage<CharacterBehaviour>(0);
        Assert.Equal(3, characters.Length);
        Assert.All(characters, c => Assert.True(c.IsHurt && c.IsDeadByDamageAllCharacter));
        // Characters hit this way are renamed, so afterwards they can't be found under their old
        // object names.
        Assert.All(characters, c => Assert.Equal(CharacterBehaviour.DamageAllCharacterObjectName, c.gameObject.name));
        Assert.True(InStage<EnemyBehaviour>(0)[0].IsDeath);
        Assert.All(InStage<NPCHealth>(0), h => Assert.Equal(66f, h.HealthValue));
        // The list is compared whole and in order, so a second stage end caused by the enemy's own
        // death would fail here.
        Assert.Equal(["stage end lost", "game over AttackNotBlocked"], Events);
    }

    [Fact]
    public void An_explosive_object_blows_up_and_kills_the_enemies_near_it()
    {
        var health = StartWithEnemy(out var enemy);
        var barrel = new GameObject("Barrel") { tag = Tags.Explosive };
        // One unit to the side and half a unit up puts the barrel well within the radius of 3, and
        // about 5 units from the second guard at x = 4.
        barrel.transform.position = enemy.transform.position + new Vector3(-1f, 0.5f, 0f);
        var model = new GameObject("Model");
        model.transform.SetParent(barrel.transform, false);
        var vfx = new GameObject("Blast");
        // Hidden before the blast, so finding it active later shows that the explosion switched it
        // on.
        vfx.SetActive(false);
        vfx.transform.SetParent(barrel.transform, false);
        var explosion = barrel.AddComponent<Explosion>();
        explosion.Radius = 3f;
        explosion.DamageAmount = 500f;
        // With only 1 health, the hit of 5 below is enough to destroy the barrel.
        barrel.AddComponent<Health>().MaxHealth = 1f;
        var explosive = barrel.AddComponent<ExplosiveKillBehaviour>();
        explosive.model = model;
        explosive.explosiveVFX = vfx;
        RunFrames(1);

        _hit.SetDamage(null, 5f, barrel.GetComponent<Collider>());
        barrel.GetComponent<Health>()!.Damage(_hit);

        Assert.True(vfx.activeSelf, "the blast shows");
        Assert.False(model.activeSelf);
        Assert.False(health.IsAlive(), "the enemy beside it dies, health " + health.HealthValue);
        Assert.True(InStage<EnemyBehaviour>(0)[1].GetComponent<Health>()!.IsAlive(), "the enemy 4 m away is out of range");
    }

    [Fact]
    public void A_killed_enemy_falls_as_a_ragdoll_comes_to_rest_on_the_ground_and_leaves_blood()
    {
        StartWithEnemy(out var enemy);
        // Taken before the kill, so the same head transform can be followed through the whole
        // fall.
        var head = enemy.GetComponent<Health>()!.Hitboxes[0].Collider.transform;
        DebugHits.KillFirstEnemy();
        // Well before the fall's time limit of 5 s.
        RunFor(3f);
        var ragdoll = enemy.GetComponent<CharacterLocomotion>()!.GetAbility<RagdollAbility>()!;
        // The position is copied as a value at 3 s. Comparing it again at 6 s shows that nothing
        // moved after the body came to rest, not even when the 5 s limit passed.
        var rested = (ragdoll.IsActive, ragdoll.IsResting, head.position);
        RunFor(3f);

        Assert.True(rested is (true, true, _), $"active {ragdoll.IsActive}, resting {ragdoll.IsResting}, head {head.position}");
        Assert.Equal(rested.position, head.position);
        Assert.InRange(head.position.Y, 0f, 0.5f);
        Assert.Contains(Logged, l => l.line == "Sleep head end");
        Assert.NotNull(GameObject.Find("Blood Pool(Clone)"));
    }

    [Fact]
    public void The_first_audible_shot_starts_the_life_timer_and_a_silent_one_does_not()
    {
        StartWithEnemy(out _);
        var heard = 0;
        InLevelEvents.BulletFired.Register(() => heard++);
        // The running level's record: two seconds per enemy, two enemies.
        var record = new LevelListData { playerLevelLifeTime = 2f };
        // The field is private and found by its name as text. Renaming it in LevelManager still
        // compiles, but this line then throws.
        typeof(LevelManager).GetField("_currentLevelData", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(Manager, record);

        BoosterManager.Instance.ActiveBulletType = BulletType.Silent;
        State.BulletFired();
        Assert.False(State.IsShot);
        BoosterManager.Instance.ActiveBulletType = BulletType.Default;
        State.BulletFired();
        State.BulletFired();
        Assert.True(State.IsShot);
        // Three shots raise the event once: the silent one doesn't count, and the second audible
        // one finds the level already alarmed.
        Assert.Equal(1, heard);

        // Two enemies at two seconds each give 4 s; the checks at 3.9 s and 4.1 s enclose that
        // moment.
        RunFor(3.9f);
        Assert.False(State.PlayerLifeTimeOver);
        RunFor(0.2f);
        Assert.True(State.PlayerLifeTimeOver);
    }
}
