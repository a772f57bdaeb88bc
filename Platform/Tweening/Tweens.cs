using System.Numerics;
using Engine;

namespace Platform.Tweening;

/// <summary>Makes tweens, sequences and delayed calls, and finds running ones by target.</summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, static (a, b, t) =>
            new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t));

    /// <summary>Punches a vector: out by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings; elasticity 0..1 is how far it swings back past the start.</summary>
    public static OffsetTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(getter, setter, static (v, offset) => v + offset, Wobble.Punch(punch, vibrato, elasticity), duration);

    /// <summary>Shakes a vector by up to <paramref name="strength"/>, <paramref name="vibrato"/> swings per second; randomness is in degrees (0..180).</summary>
    public static OffsetTween<Vector3> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        new(getter, setter, static (v, offset) => v + offset, Wobble.Shake(strength, duration, vibrato, randomness, fadeOut, mode, snapping), duration);

    public static Sequence Sequence() => new();

    /// <summary>Calls back after a delay, on real time unless told otherwise.</summary>
    public static IntervalTween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var call = new IntervalTween(delay) { isUnscaled = ignoreTimeScale };
        call.CompleteCallback = callback;
        return call;
    }

    /// <summary>Kills every running tween of a target; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var running = TweenRunner.Active;
        // Callbacks of a completing tween may start new ones; those are not this call's to kill.
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var tween = running[i];
            if (!tween.IsActive() || tween.Parent is not null || !Equals(tween.target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        var killed = 0;
        var running = TweenRunner.Active;
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var tween = running[i];
            if (!tween.IsActive() || tween.Parent is not null) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in TweenRunner.Active)
            if (tween.IsActive() && tween.Parent is null && Equals(tween.target, target)) return true;
        return false;
    }
}
