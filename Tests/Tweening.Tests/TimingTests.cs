/*
 * Checks when tweens begin, move and end, and which callbacks run on each way of ending. Most
 * tests start a Linear tween on the shared Value, run a counted number of 1/60 second frames and
 * compare the value with the share of time passed. Some set Time.timeScale to tell scaled tweens
 * from unscaled ones. Others end a tween early by killing it, destroying its object or throwing
 * from its setter.
 */
using Platform.Tweening;
using Engine;

namespace Tweening.Tests;

public sealed class TimingTests : TweenTest
{
    [Fact]
    public void A_tween_first_moves_on_the_next_frame_and_completes_exactly_when_its_time_is_up()
    {
        var completed = 0;
        Linear(1f, 0.5f).OnComplete(() => completed++);
        // Creating a tween writes nothing; the first change comes with the next frame.
        Assert.Equal(0f, Value);

        RunFrames(15);
        Assert.Equal(0.5f, Value, 3);
        // This makes 29 of the 30 frames in 0.5 seconds, so completion must wait for the one frame
        // that follows.
        RunFrames(14);
        Assert.Equal(0, completed);
        RunFrames(1);
        Assert.Equal(1f, Value);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void At_time_scale_zero_only_unscaled_tweens_move(bool unscaled, float expected)
    {
        Time.timeScale = 0f;
        var tween = Linear(1f, 0.5f).SetUpdate(unscaled);

        RunFrames(31);

        Assert.Equal(expected, Value);
        Assert.Equal(!unscaled, tween.IsActive());
    }

    [Fact]
    public void Scaled_tweens_follow_the_time_scale()
    {
        Time.timeScale = 0.5f;
        Linear(1f, 1f);

        // 60 frames at half speed are 0.5 seconds of scaled time, half of the tween's duration.
        RunFrames(60);

        Assert.Equal(0.5f, Value, 3);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_startValue_is_read_when_the_tween_begins()
    {
        var tween = Linear(1f, 0.5f).SetDelay(0.25f);
        RunFrames(5);
        // Changed while the delay is still running. After 15 frames the delay is just over, so the
        // tween starts from 0.5, and halfway it stands at 0.5 + 0.25 = 0.75.
        Value = 0.5f;
        RunFrames(10);
        Assert.Equal(0.5f, Value);

        RunFrames(15);
        Assert.Equal(0.75f, Value, 3);
        RunFrames(15);
        Assert.Equal(1f, Value);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_without_completing_leaves_theValue_and_runs_only_on_kill()
    {
        var calls = new List<string>();
        var tween = Linear(1f, 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        RunFrames(30);

        tween.Kill();
        RunFrames(60);

        // The value stays where 30 of 60 frames had brought it, although another 60 frames have
        // run since the kill.
        Assert.Equal(0.5f, Value, 3);
        Assert.Equal(new[] { "kill" }, calls);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_with_completing_jumps_to_the_end_and_runs_complete_then_kill_once()
    {
        var calls = new List<string>();
        var tween = Linear(1f, 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        RunFrames(10);

        tween.Kill(complete: true);
        // The tween has already ended, so the second kill must not run the callbacks again.
        tween.Kill(complete: true);
        RunFrames(60);

        Assert.Equal(1f, Value);
        Assert.Equal(new[] { "complete", "kill" }, calls);
    }

    [Fact]
    public void A_tween_killed_with_completion_before_it_started_still_reaches_its_end()
    {
        var tween = Linear(1f, 1f).SetDelay(1f);

        // No frame has run and the delay is still ahead, yet completing must write the end value.
        tween.Kill(complete: true);

        Assert.Equal(1f, Value);
    }

    [Fact]
    public void Kill_by_target_ends_only_that_targets_tweens()
    {
        var mine = new object();
        var other = new object();
        var a = Linear(1f, 1f).SetTarget(mine);
        var b = Linear(1f, 1f).SetTarget(other);

        // The returned number is the count of tweens ended for that target.
        Assert.Equal(1, Tweens.Kill(mine, complete: true));

        Assert.False(a.IsActive());
        Assert.True(b.IsActive());
        Assert.False(Tweens.IsTweening(mine));
        Assert.True(Tweens.IsTweening(other));
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_without_callbacks()
    {
        var go = new GameObject("Badge");
        var callbacks = 0;
        // Both callbacks raise the same counter, so zero proves that neither ran.
        var tween = go.transform.ScaleTo(2f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        RunFrames(5);

        EngineObject.Destroy(go);
        RunFrames(5);

        Assert.False(tween.IsActive());
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_ends_its_tween_only()
    {
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        // The exception must not stop the frame's other tweens, so this one has to remain active.
        var good = Linear(1f, 1f);

        RunFrames(2);

        Assert.False(bad.IsActive());
        Assert.True(good.IsActive());
        Assert.Contains(Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void A_delayed_call_runs_on_real_time_unless_told_otherwise()
    {
        Time.timeScale = 0f;
        var real = 0;
        var scaled = 0;
        Tweens.DelayedCall(0.5f, () => real++);
        // Delayed calls ignore the time scale by default, the opposite of ordinary tweens, so the
        // scaled one has to ask for it and never fires at scale 0.
        Tweens.DelayedCall(0.5f, () => scaled++, ignoreTimeScale: false);

        RunFrames(30);

        Assert.Equal(1, real);
        Assert.Equal(0, scaled);
    }

    [Fact]
    public void Paused_tweens_hold_until_played_again()
    {
        var tween = Linear(1f, 1f);
        RunFrames(30);
        tween.Pause();
        // Paused frames do not count towards the duration: 30 frames before and 30 after the pause
        // make up the full second.
        RunFrames(30);
        Assert.Equal(0.5f, Value, 3);

        tween.Play();
        RunFrames(30);
        Assert.Equal(1f, Value);
    }
}
