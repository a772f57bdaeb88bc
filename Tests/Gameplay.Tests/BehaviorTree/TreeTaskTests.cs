/*
 * Runs the game's own tree tasks and reads the status each one ends with. The noticing tests start
 * a level whose characters bring their own trees, cause a shot or a hit, and look up the
 * IsBulletFired task through NoticedBy. The tests for damage and missing health attach a fresh
 * tree with a single task instead and run one frame. The comparison rules are checked through a
 * static method, without a tree.
 */
using Engine;
using Game;
using Platform.BehaviorTrees;
using Platform.CharacterController;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace Gameplay.Tests;

/// <summary>The game's tree tasks in a running level: noticing a shot after its delay, a silent hit nearby, damaging the player, comparing health.</summary>
public sealed class TreeTaskTests : InLevelWorld
{
    /// <summary>
    /// Searches the character's tree by task type. A character without a tree, or a tree without
    /// this task, makes the lookup throw instead of returning a status.
    /// </summary>
    private static TaskStatus NoticedBy(CharacterBehaviour character) => character.GetComponent<BehaviorTree>()!.FindTask<IsBulletFired>()!.Status;

    [Fact]
    public void A_shot_is_noticed_only_after_the_tasks_delay_from_its_own_start()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard"), Character("Enemy", 4, 20, "EnemyGuard")));
        var enemy = InStage<EnemyBehaviour>(0)[0];
        RunFrames(10);
        // Without a shot the task reports Failure, so the later Running and Success must come from
        // BulletFired.
        Assert.Equal(TaskStatus.Failure, NoticedBy(enemy));

        GameStateManager.Instance.BulletFired();
        // The guard's tree waits half a second.
        RunFor(0.45f);
        // 0.45 s is just short of the delay; the next 0.1 s brings the total to 0.55 s, just past
        // it.
        Assert.Equal(TaskStatus.Running, NoticedBy(enemy));
        RunFor(0.1f);
        Assert.Equal(TaskStatus.Success, NoticedBy(enemy));
    }

    [Fact]
    public void A_silent_hit_is_noticed_by_the_hurt_character_and_those_within_three_metres_only()
    {
        // The characters differ only in x, so the guards stand 2 and 6 units from the civilian, on
        // either side of the three-metre limit.
        StartLevel(Stage("One", Character("Civilian", 0, 20, "Bystander"), Character("Enemy", 2, 20, "EnemyGuard"), Character("Enemy", 6, 20, "EnemyGuard")));
        var civilian = InStage<NPCBehaviour>(0)[0];
        var (near, far) = (InStage<EnemyBehaviour>(0)[0], InStage<EnemyBehaviour>(0)[1]);
        RunFrames(2);

        BoosterManager.Instance.ActiveBulletType = BulletType.Silent;
        var hit = new DamageData();
        hit.SetDamage(null, 100f, civilian.GetComponent<Collider>());
        civilian.GetComponent<Health>()!.Damage(hit);
        RunFor(1f);

        // The level-wide shot flag stays false, so the two Success results come from the hit
        // itself and not from a general alarm.
        Assert.False(State.IsShot);
        Assert.True(civilian.GetComponent<Health>()!.IsAlive());
        Assert.Equal(TaskStatus.Success, NoticedBy(civilian));
        Assert.Equal(TaskStatus.Success, NoticedBy(near));
        Assert.Equal(TaskStatus.Failure, NoticedBy(far));
    }

    /// <summary>
    /// With the timer run out, an amount of 5 becomes 100 and leaves 400 of 500 health. The
    /// replacement needs a positive amount: zero still fails and deals nothing, just as a negative
    /// amount does.
    /// </summary>
    [Theory]
    [InlineData(5f, false, TaskStatus.Success, 5f)]
    [InlineData(5f, true, TaskStatus.Success, 100f)]
    [InlineData(0f, true, TaskStatus.Failure, 0f)]
    [InlineData(-3f, false, TaskStatus.Failure, 0f)]
    public void Damage_player_deals_its_amount_or_100_once_the_life_timer_ran_out(float amount, bool lifeTimeOver, TaskStatus expected, float dealt)
    {
        var health = Player.AddComponent<CharacterHealth>();
        // A maximum of 500 keeps even the 100 damage case well above zero, so the loss can be read
        // off exactly.
        health.MaxHealth = 500f;
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")));
        State.PlayerLifeTimeOver = lifeTimeOver;
        var shooter = InStage<EnemyBehaviour>(0)[0].gameObject;
        var task = new DamagePlayer { m_Amount = amount };
        shooter.AddComponent<BehaviorTree>().SetRoot(task);

        RunFrames(1);

        Assert.Equal(expected, task.Status);
        Assert.Equal(500f - dealt, health.HealthValue);
    }

    /// <summary>
    /// 50.00001 and 50 are different floats, yet they must count as equal, so the comparison needs
    /// a small tolerance; 50.1 lies outside it. The pair of zeros checks that equality also holds
    /// at zero, and the pairs of 50 tell strict operators from inclusive ones.
    /// </summary>
    [Theory]
    [InlineData(HealthComparison.Operation.EqualTo, 50.00001f, 50f, true)]
    [InlineData(HealthComparison.Operation.NotEqualTo, 50.00001f, 50f, false)]
    [InlineData(HealthComparison.Operation.EqualTo, 50.1f, 50f, false)]
    [InlineData(HealthComparison.Operation.EqualTo, 0f, 0f, true)]
    [InlineData(HealthComparison.Operation.LessThan, 50f, 50f, false)]
    [InlineData(HealthComparison.Operation.LessThanOrEqualTo, 50f, 50f, true)]
    [InlineData(HealthComparison.Operation.GreaterThanOrEqualTo, 50f, 50f, true)]
    [InlineData(HealthComparison.Operation.GreaterThan, 50.5f, 50f, true)]
    public void Health_comparison_compares_the_health_value(HealthComparison.Operation operation, float health, float number, bool holds) =>
        Assert.Equal(holds, HealthComparison.Holds(health, number, operation));

    [Fact]
    public void Health_comparison_fails_without_a_health_component()
    {
        var task = new HealthComparison { operation = HealthComparison.Operation.GreaterThanOrEqualTo };
        // The crate has no health to compare, and the task must answer with Failure instead of
        // throwing.
        new GameObject("Crate").AddComponent<BehaviorTree>().SetRoot(task);
        RunFrames(1);
        Assert.Equal(TaskStatus.Failure, task.Status);
    }
}
