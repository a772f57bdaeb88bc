/*
 * Checks restarting, yoyo and endless loops by running a linear tween whose single loop lasts 0.5
 * seconds, or 30 frames. After 45 frames the tween is therefore halfway through its second loop.
 */
using Platform.Tweening;

namespace Tweening.Tests;

public sealed class LoopTests : TweenTest
{
    [Fact]
    public void Restart_loops_start_again_from_the_startValue_and_report_each_loop()
    {
        var steps = 0;
        var tween = Linear(1f, 0.5f).SetLoops(3).OnStepComplete(() => steps++);

        RunFrames(45);
        Assert.Equal(0.5f, Value, 3);
        Assert.Equal(1, steps);

        RunFrames(45);
        Assert.Equal(1f, Value);
        Assert.Equal(3, steps);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Yoyo_plays_every_second_loop_backwards()
    {
        Linear(1f, 0.5f).SetLoops(2, LoopType.Yoyo);

        RunFrames(45);
        Assert.Equal(0.5f, Value, 3);
        RunFrames(15);
        Assert.Equal(0f, Value);
    }

    [Fact]
    public void Endless_loops_keep_running_and_completing_them_finishes_the_leg_under_way()
    {
        var tween = Linear(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // These 645 frames are 21.5 legs, so the 22nd is under way and running backwards.
        // Completing it therefore ends at 0, not at 1.
        RunFrames(60 * 10 + 45);
        Assert.True(tween.IsActive());
        Assert.Equal(0.5f, Value, 2);

        tween.Kill(complete: true);

        Assert.Equal(0f, Value);
    }
}
