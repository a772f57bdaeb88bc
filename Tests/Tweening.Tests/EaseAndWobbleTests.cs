/*
 * Checks easing values directly through Easing.Evaluate and through tweens run frame by frame on
 * the fake 60 fps clock. The punch and shake tests record the widest movement in OnUpdate, because
 * the end value alone could not show that anything moved.
 */
using System.Numerics;
using Engine;
using Platform.Tweening;

namespace Tweening.Tests;

public sealed class EaseAndWobbleTests : TweenTest
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Out_back_overshoots_more_with_a_larger_overshoot()
    {
        var gentle = Easing.Evaluate(Ease.OutBack, 0.7f);
        var strong = Easing.Evaluate(Ease.OutBack, 0.7f, overshoot: 3f);

        Assert.True(gentle > 1f);
        Assert.True(strong > gentle);
    }

    [Fact]
    public void A_curve_ease_follows_the_curve()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));

        RunFrames(15);

        // After 15 frames t is 0.25, and the smooth curve 3t² − 2t³ gives 0.1875 − 0.03125 =
        // 0.15625.
        Assert.Equal(0.15625f, value, 3);
    }

    [Fact]
    public void A_punch_moves_away_and_settles_back_on_the_start_value()
    {
        var icon = new GameObject("Icon").transform;
        var furthest = 0f;
        icon.PunchScale(new Vector3(0.3f), 0.5f, vibrato: 6).OnUpdate(() => furthest = MathF.Max(furthest, icon.localScale.X - 1f));

        // One frame more than the 30 that fill 0.5 seconds, so rounding cannot leave the end
        // unreached.
        RunFrames(31);

        Assert.InRange(furthest, 0.1f, 0.3f);
        Assert.Equal(Vector3.One, icon.localScale);
    }

    [Theory]
    [InlineData(ShakeRandomness.Full)]
    [InlineData(ShakeRandomness.Harmonic)]
    public void A_shake_stays_within_its_strength_and_returns_home(ShakeRandomness mode)
    {
        var badge = new GameObject("Badge").transform;
        var widest = 0f;
        badge.ShakeRotation(0.5f, new Vector3(0, 0, 25f), vibrato: 10, randomness: 1f, mode: mode)
            .OnUpdate(() => widest = MathF.Max(widest, Angle(badge.localRotation)));

        RunFrames(31);

        Assert.InRange(widest, 5f, 25.01f);
        Assert.Equal(0f, Angle(badge.localRotation), 3);
    }

    /// <summary>
    /// W is the cosine of half the angle, so 25 degrees gives about 0.976. Abs treats q and −q as
    /// the same rotation, and the clamp keeps rounding from pushing Acos into NaN.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * MathX.Rad2Deg;
}
