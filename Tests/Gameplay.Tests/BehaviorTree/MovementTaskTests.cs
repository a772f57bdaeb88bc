/*
 * Runs movement tasks through a behaviour tree on simulated time and checks where the owner stands
 * and which status the tree reports. Most tests place targets with Point, pass one root task to
 * Walker, then advance the clock with the inherited RunFor or RunFrames and assert between the
 * steps. The look-at and moving-flag tests start a level first, because they work on one of its
 * enemies. Run times are worked out from distance and speed, or from distance and seconds per
 * unit, so changing any of these means recalculating the others.
 */
using System.Numerics;
using Engine;
using Game;
using Platform.BehaviorTrees;
using Platform.CharacterController;
using Platform.Navigation;
using Platform.Splines;
using TaskStatus = Platform.BehaviorTrees.TaskStatus;

namespace Gameplay.Tests;

/// <summary>The movement tasks on the fake clock: waits and travel times, speeds along paths, turning, seeking, and the moving flag.</summary>
public sealed class MovementTaskTests : InLevelWorld
{
    /// <summary>
    /// Targets lie on the plane y = 0, which Walker also uses, so distances can be read straight
    /// from x and z.
    /// </summary>
    private static GameObject Point(float x, float z)
    {
        var point = new GameObject("Point");
        point.transform.position = new Vector3(x, 0f, z);
        return point;
    }

    /// <summary>
    /// The position and the agent are in place before SetRoot hands over the task, so the task
    /// begins from the intended spot with an agent to steer.
    /// </summary>
    private static (GameObject owner, BehaviorTree tree) Walker(Platform.BehaviorTrees.Task root, float x = 0f, float z = 0f)
    {
        var owner = new GameObject("Walker");
        owner.transform.position = new Vector3(x, 0f, z);
        owner.AddComponent<NavMeshAgent>();
        var tree = owner.AddComponent<BehaviorTree>();
        tree.SetRoot(root);
        return (owner, tree);
    }

    [Fact]
    public void Patrol_with_wait_waits_the_pause_plus_the_points_own_time_after_arriving()
    {
        var a = Point(0f, 5f);
        var patrol = new PatrolWithWait { m_Speed = 5f, m_WaypointPauseDuration = 1f, m_Waypoints = new List<PatrolPoint> { new() { point = a, waitTime = 2f } }, m_EndPatrolAtEndPoint = true };
        var (owner, tree) = Walker(patrol);

        RunFor(1.1f);
        Assert.True(Vector3.Distance(owner.transform.position, a.transform.position) < 0.25f, "5 m at 5 m/s takes a second");
        // This brings the clock to 3.7 s, short of the 4 s needed: 1 s of travel, 1 s of pause and
        // 2 s for the point itself. The next half second passes that mark.
        RunFor(2.6f);
        Assert.Equal(TaskStatus.Running, tree.Status);
        RunFor(0.5f);
        Assert.Equal(TaskStatus.Success, tree.Status);
    }

    [Fact]
    public void Patrol_starts_at_the_first_waypoint_and_loops_without_an_end_point()
    {
        var far = Point(0f, 8f);
        var near = Point(0f, 1f);
        var patrol = new Patrol { m_Speed = 4f, m_Waypoints = new List<GameObject> { far, near } };
        var (owner, tree) = Walker(patrol);

        RunFor(1f);
        Assert.True(owner.transform.position.Z > 3f, "it heads for the first waypoint, not the nearer one");
        RunFor(6f);
        // At 4 units per second the legs of 8 and 7 units take about 2 s and 1.75 s. The clock
        // reads 7 s, so a tree still running has carried on past the end of its list.
        Assert.Equal(TaskStatus.Running, tree.Status);
        Assert.InRange(owner.transform.position.Z, 0.5f, 8.5f);
    }

    [Fact]
    public void Patrol_transform_covers_ten_units_in_five_seconds_at_half_a_second_per_unit()
    {
        var target = Point(0f, 10f);
        // Here time is seconds per unit, not the whole duration: 10 units at 0.5 make 5 s, which
        // puts the halfway check at 2.5 s.
        var patrol = new PatrolTransform { time = 0.5f, m_Waypoints = new List<PatrolPoint> { new() { point = target } }, m_EndPatrolAtEndPoint = true };
        var (owner, tree) = Walker(patrol);

        RunFor(2.5f);
        Assert.InRange(owner.transform.position.Z, 4.5f, 5.5f);
        RunFor(2.6f);
        Assert.True(Vector3.Distance(owner.transform.position, target.transform.position) < 0.01f);
        // Arrival is checked on its own first; these frames then give the tree time to turn the
        // finished move into its status.
        RunFrames(2);
        Assert.Equal(TaskStatus.Success, tree.Status);
    }

    [Fact]
    public void Seek_transform_with_loop_jumps_back_to_its_start_waits_there_and_seeks_again()
    {
        var target = Point(0f, 4f);
        var seek = new SeekTransform { time = 0.25f, m_targetPoint = target, m_LoopSeek = true, m_PauseDurationAtEndPoint = 1f };
        var (owner, _) = Walker(seek);

        // Four units at 0.25 s each take 1 s, so 1.2 s falls inside the pause that follows the
        // jump back to the start.
        RunFor(1.2f);
        Assert.Equal(Vector3.Zero, owner.transform.position);
        RunFor(1f);
        // The pause ends at 2 s and the clock reads 2.2 s; at an even 4 units per second the
        // second seek has covered about 0.8.
        Assert.True(owner.transform.position.Z > 0.5f, "after the pause it seeks again");
    }

    [Fact]
    public void Move_along_spline_reaches_the_end_of_ten_units_at_speed_two_in_five_seconds_and_loops_without_a_stop()
    {
        var path = new GameObject("Path").AddComponent<SplineContainer>();
        path.Spline = new Spline(SplineKind.Polyline);
        // The legs measure 6 and 4 units and meet at a right angle, so the direction faced shows
        // which leg the owner is on.
        path.Spline.SetKnots([Vector3.Zero, new Vector3(0f, 0f, 6f), new Vector3(4f, 0f, 6f)]);
        Assert.Equal(10f, path.CalculateLength(), 3);
        var move = new MoveAlongSpline { m_SplineContainer = path, m_Speed = 2f };
        var (owner, _) = Walker(move);

        RunFor(4.9f);
        // 4.9 s at speed 2 covers 9.8 of 10 units, a share of 0.98. That is on the second leg,
        // hence facing +X. At 5.1 s the distance is 10.2, which wraps round to about 0.02.
        Assert.InRange(move.DistancePercentage, 0.95f, 0.999f);
        Assert.True(Vector3.Dot(owner.transform.forward, Vector3.UnitX) > 0.99f, "it faces along the path");
        RunFor(0.2f);
        Assert.True(move.DistancePercentage < 0.05f, "without a stop it starts over");
    }

    [Fact]
    public void KRSeek_follows_a_moving_target_until_it_reaches_it()
    {
        var target = Point(0f, 6f);
        var seek = new KRSeek { m_Target = target, m_Speed = 3f };
        var (owner, tree) = Walker(seek);

        RunFor(1f);
        // The seeker is near (0, 3) when the target moves, so about 6.7 units remain. At speed 3
        // that takes some 2.2 s: still running after one more second, finished within the three
        // after that.
        target.transform.position = new Vector3(6f, 0f, 6f);
        RunFor(1f);
        Assert.Equal(TaskStatus.Running, tree.Status);
        RunFor(3f);
        Assert.Equal(TaskStatus.Success, tree.Status);
        Assert.True(Vector3.Distance(owner.transform.position, target.transform.position) <= 0.25f);
    }

    [Fact]
    public void The_look_at_turns_within_its_time_and_blends_the_aiming_rig_in_within_the_first_second()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "")));
        var enemy = InStage<EnemyBehaviour>(0)[0];
        RunFrames(1);
        Assert.True(enemy.IKSupport);
        // Starting the weight from zero means the full weight asserted later has to be reached by
        // the blend.
        enemy.IKRig!.weight = 0f;
        // The enemy stands at (0, 20) and the target at (20, 20), so a finished turn faces +X. The
        // rig must be at full weight at 1.05 s, while the 2 s turn is still running.
        var look = new KRDoLookAt { lookTarget = Point(20f, 20f), time = 2f, enableIK = true, axisConstraint = Platform.Tweening.AxisConstraint.Y };
        var tree = enemy.gameObject.AddComponent<BehaviorTree>();
        tree.SetRoot(look);

        RunFor(1.05f);
        Assert.Equal(1f, enemy.IKRig.weight, 3);
        Assert.Equal(TaskStatus.Running, tree.Status);
        RunFor(1.1f);
        Assert.Equal(TaskStatus.Success, tree.Status);
        Assert.True(Vector3.Dot(enemy.transform.forward, Vector3.UnitX) > 0.999f, "it faces the look target");
    }

    [Fact]
    public void An_enemy_killed_on_its_patrol_counts_as_moving_until_its_tree_completes_and_scores_a_moving_kill()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "")));
        var enemy = InStage<EnemyBehaviour>(0)[0];
        // Ten units at 0.5 s each take 5 s, so a kill after two frames hits the enemy well before
        // it arrives.
        var seek = new SeekTransform { time = 0.5f, m_targetPoint = Point(0f, 30f) };
        var tree = enemy.gameObject.AddComponent<BehaviorTree>();
        tree.SetRoot(seek);
        Assert.False(enemy.isMoving);

        RunFrames(2);
        Assert.True(enemy.isMoving);
        DebugHits.KillFirstEnemy();
        RunFrames(2);

        GameManager.Instance.GetScoreAndReward(LevelScoreTypes.MovingKill, out var score, out _);
        Assert.Equal(1, score);
    }

    [Fact]
    public void The_moving_flag_is_cleared_only_when_the_tree_completes()
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "")));
        var enemy = InStage<EnemyBehaviour>(0)[0];
        var sequence = new Sequence();
        // The move takes 2 × 0.1 = 0.2 s and the wait another second. At 0.5 s the enemy has
        // arrived but the sequence goes on; at 1.5 s it is over.
        sequence.Children.Add(new SeekTransform { time = 0.1f, m_targetPoint = Point(0f, 22f) });
        sequence.Children.Add(new Wait { waitTime = 1f });
        var tree = enemy.gameObject.AddComponent<BehaviorTree>();
        tree.SetRoot(sequence);

        RunFor(0.5f);
        Assert.True(enemy.isMoving, "arrived and waiting, the tree still runs");
        RunFor(1f);
        Assert.Equal(TaskStatus.Success, tree.Status);
        Assert.False(enemy.isMoving);
    }

    [Fact]
    public void A_disabled_tree_kills_its_tweens_so_the_character_stops_where_it_is()
    {
        var target = Point(0f, 10f);
        var (owner, tree) = Walker(new SeekTransform { time = 0.5f, m_targetPoint = target });
        RunFor(1f);
        tree.enabled = false;
        // Read after the tree is disabled and about 4 s before the seek would end, so any later
        // movement breaks the exact comparison.
        var stopped = owner.transform.position;
        RunFor(2f);
        Assert.Equal(stopped, owner.transform.position);
    }

    [Fact]
    public void IKSetWeight_ended_early_leaves_the_rig_at_the_weight_reached()
    {
        var owner = new GameObject("Rigged");
        var rig = owner.AddComponent<Rig>();
        rig.weight = 0f;
        // TargetRig takes the object that carries the Rig, not the Rig itself. Going from 0 to 1
        // in 2 s, the weight is near 0.5 when the tree is disabled after one second.
        var task = new IKSetWeight { TargetRig = owner, TargetWeight = 1f, TransitionDuration = 2f };
        var tree = owner.AddComponent<BehaviorTree>();
        tree.SetRoot(task);
        RunFor(1f);
        tree.enabled = false;
        var reached = rig.weight;
        RunFor(2f);
        Assert.InRange(reached, 0.4f, 0.6f);
        Assert.Equal(reached, rig.weight);
    }
}
