/*
 * Fires the rifle once and looks up the tracer objects in the world to check their length and when
 * they go. Rifle prepares the armed player and a level; each test then pulls the trigger and runs
 * three frames before it expects exactly one streak.
 */
using Engine;
using Game;
using Platform.CharacterController;

namespace Gameplay.Tests;

/// <summary>The rifle's shots leave a streak to where they land, gone after a moment or at once when the kill shot's cinematic starts.</summary>
public sealed class TracerTests : InLevelWorld
{
    private ShootableAction Rifle()
    {
        ArmPlayer();
        StartLevel(Stage("One", Character("Enemy", -30, 0, "EnemyGuard")));
        ReadyRifle(new LevelListData());
        RunFrames(2);
        return Player.GetComponentInChildren<ShootableAction>()!;
    }

    private static List<ParticleTracer> Tracers() => EngineObject.FindObjectsOfType<ParticleTracer>();

    [Fact]
    public void A_shot_draws_a_streak_as_long_as_its_flight_that_goes_after_a_moment()
    {
        var rifle = Rifle();

        Assert.True(rifle.TryUse());
        RunFrames(3);

        var tracer = Assert.Single(Tracers());
        Assert.True(tracer.TracerLength > 10f, "the streak reaches the ground or the default length");
        // The streak is stretched along its own Z, so scale and length must agree to three
        // decimals.
        Assert.Equal(tracer.TracerLength, tracer.transform.localScale.Z, 3);
        RunFor(tracer.visibleTime + 0.1f);
        Assert.Empty(Tracers());
    }

    [Fact]
    public void The_kill_shot_cinematic_takes_the_streaks_away_at_once()
    {
        var rifle = Rifle();
        Assert.True(rifle.TryUse());
        RunFrames(3);
        Assert.Single(Tracers());

        InLevelEvents.OnBulletSlowMotion.Raise();
        // One frame is all the event gets to clear the streak; visibleTime is not waited out.
        RunFrames(1);

        Assert.Empty(Tracers());
    }
}
