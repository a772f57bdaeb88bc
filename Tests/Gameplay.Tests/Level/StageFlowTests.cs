/*
 * Plays levels of one to three stages by killing characters or forcing an end, then compares the
 * recorded Events with the exact list expected. A stage's end is announced after a delay, so the
 * tests look both before and after it has run out; the last or a lost stage adds the level's own
 * "game over" entry.
 */
using Engine;
using Game;

namespace Gameplay.Tests;

/// <summary>Stages start one after another, end once with their first reason after their delay on real time, and end the level with one reason.</summary>
public sealed class StageFlowTests : InLevelWorld
{
    [Fact]
    public void A_three_stage_level_is_won_by_damaging_its_enemies_with_its_events_in_order()
    {
        StartLevel(
            Stage("One", Character("Enemy", 0, 20, "EnemyGuard"), Character("Enemy", 3, 22, "EnemyGuard")),
            Stage("Two", Character("Enemy", 1, 25, "EnemyGuard")),
            Stage("Three", Character("Enemy", -2, 30, "EnemyGuard"), Character("Civilian", 5, 24, "Bystander")));
        var stagesLeft = new List<int> { State.StagesLeft };

        for (var stage = 0; stage < 3; stage++)
        {
            Assert.Equal(Level.Stages[stage], Level.ActiveStage);
            Assert.Equal(InStage<EnemyBehaviour>(stage).Length, State.EnemiesLeft);
            while (DebugHits.KillFirstEnemy()) RunFrames(3);
            Assert.Equal(0, State.EnemiesLeft);
            RunFor(1.5f);
            // At 1.5 seconds the end just earned is still waiting, so only the earlier stages are
            // counted: 0, 1, then 2. The further second takes it past the delay.
            Assert.Equal(stage, Events.Count(e => e == "stage end won"));
            RunFor(1f);
            // The last stage has no successor to count, so the list holds the starting value and
            // two changes: 2, 1, 0.
            if (stage < 2) stagesLeft.Add(State.StagesLeft);
        }

        Assert.Equal([2, 1, 0], stagesLeft);
        Assert.Equal(["stage end won", "stage end won", "stage end won", "game over Win"], Events);
        Assert.All(InStage<EnemyBehaviour>(0), enemy => Assert.True(enemy.IsDeath));
    }

    [Fact]
    public void A_failed_first_stage_ends_the_level_and_the_later_stages_never_start()
    {
        StartLevel(
            Stage("One", Character("Enemy", 0, 20, "EnemyGuard"), Character("Civilian", 4, 20, "Bystander")),
            Stage("Two", Character("Enemy", 1, 25, "EnemyGuard")),
            Stage("Three", Character("Enemy", 2, 25, "EnemyGuard")));
        var civilian = InStage<NPCBehaviour>(0)[0];

        // A bystander takes the fixed damage whatever hits it: three hits kill one of full health.
        DebugHits.ShootFirstBystander();
        DebugHits.ShootFirstBystander();
        Assert.False(civilian.IsDeath);
        DebugHits.ShootFirstBystander();
        Assert.True(civilian.IsDeath);
        Assert.True(Level.IsAnyNPCDeath);

        // The enemy killed after it no longer counts: the stage ends with the bystander's reason.
        DebugHits.KillFirstEnemy();
        RunFor(3f);

        // One lost stage and one game over, although the enemy was killed within the wait: the
        // first reason stands.
        Assert.Equal(["stage end lost", "game over CivilianDied"], Events);
        Assert.False(Level.Stages[1].gameObject.activeSelf);
        Assert.False(Level.Stages[2].HasEnded);
    }

    [Theory]
    [InlineData(GameOverType.CivilianDied, 2f)]
    [InlineData(GameOverType.AttackNotBlocked, 2f)]
    [InlineData(GameOverType.PlayerDied, 0f)]
    [InlineData(GameOverType.TargetEscaped, 0f)]
    public void A_stage_end_waits_its_delay_on_real_time_at_a_slowed_time_scale(GameOverType reason, float delay)
    {
        StartLevel(Stage("One", Character("Enemy", 0, 20, "EnemyGuard")), Stage("Two", Character("Enemy", 1, 25, "EnemyGuard")));
        Time.timeScale = 0.1f;
        Level.ForceToEndStage(reason);
        // A second reason straight after the first must change nothing, as the events below still
        // name the first.
        Level.ForceToEndStage(GameOverType.Win);

        RunFor(delay * 0.9f);
        // With no delay both events are already there; with 2 seconds nothing may show after 1.8.
        Assert.Equal(delay > 0f ? [] : new[] { "stage end lost", "game over " + reason }, Events);
        // This brings the total to 2.25 seconds. At a time scale of 0.1 that is about 0.2 of game
        // time, so a delay counted in game time would still be waiting.
        RunFor(delay * 0.2f + 0.05f);
        Assert.Equal(["stage end lost", "game over " + reason], Events);
    }

    [Fact]
    public void Ending_a_stage_before_any_has_started_is_ignored_and_a_disposed_level_hears_no_late_end()
    {
        var json = Stage("One", Character("Enemy", 0, 20, "EnemyGuard"));
        StartLevel(json);
        Level.ForceToEndStage(GameOverType.HostageDied);
        // The level is destroyed before any time has passed since the end was requested, and the 3
        // seconds that follow give a late event room to appear.
        EngineObject.Destroy(Level.gameObject);
        RunFor(3f);

        Assert.Empty(Events);
    }
}
