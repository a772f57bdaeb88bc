using System.Numerics;

namespace Platform.Tweening;

/// <summary>
/// Punches and shakes: a value wobbles around where it was when the tween started and settles back
/// there exactly at the end. The wobble is an offset path over the progress 0..1.
/// </summary>
public sealed class OffsetTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, Vector3, T> _apply;
    private readonly Func<float, Vector3> _offsetAt;
    private T _base;

    internal OffsetTween(Func<T> getter, Action<T> setter, Func<T, Vector3, T> apply, Func<float, Vector3> offsetAt, float duration)
        : base(duration, Ease.Linear)
    {
        _getter = getter;
        _setter = setter;
        _apply = apply;
        _offsetAt = offsetAt;
    }

    private protected override void Startup() => _base = _getter();

    private protected override void Render(float easedProgress, int loop, bool callbacks) =>
        _setter(easedProgress >= 1f ? _base : _apply(_base, _offsetAt(easedProgress)));
}

public enum ShakeRandomness
{
    /// <summary>Each swing heads anywhere within the randomness angle of the opposite of the last one.</summary>
    Full,
    /// <summary>Swings alternate back and forth along one line, jittered by the randomness angle.</summary>
    Harmonic,
}

/// <summary>The offset paths of punches and shakes.</summary>
internal static class Wobble
{
    /// <summary>
    /// A punch: out along <paramref name="punch"/>, back past the start by the elasticity, and so on,
    /// <paramref name="vibrato"/> half swings that shrink to nothing.
    /// </summary>
    public static Func<float, Vector3> Punch(Vector3 punch, int vibrato, float elasticity)
    {
        var halfSwings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return t =>
        {
            var swing = MathF.Sin(MathF.PI * halfSwings * t);
            if (swing < 0f) swing *= back;
            return punch * (swing * (1f - t));
        };
    }

    /// <summary>
    /// A shake: <paramref name="vibrato"/> swings per second to points picked at creation, smoothly
    /// from one to the next, fading towards the end when asked.
    /// </summary>
    public static Func<float, Vector3> Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, ShakeRandomness mode, bool snapping)
    {
        var swings = Math.Max(2, (int)(Math.Max(1, vibrato) * duration));
        var spread = Math.Clamp(randomness, 0f, 180f);
        var points = new Vector3[swings + 2];
        var first = mode == ShakeRandomness.Harmonic ? Spread(spread) : Random.Shared.NextSingle() * 360f;
        var angle = first;
        for (var i = 1; i <= swings; i++)
        {
            if (i > 1) angle += 180f + Spread(spread);
            var radians = angle * MathF.PI / 180f;
            var fade = fadeOut ? 1f - (i - 1f) / swings : 1f;
            // X and Y swing in a plane at any heading; Z swings relative to the first heading, so a
            // shake about one axis (a badge's wiggle) always starts at full strength.
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), MathF.Cos((angle - first) * MathF.PI / 180f));
            points[i] = strength * direction * fade;
        }
        var segments = points.Length - 1;
        return t =>
        {
            var at = Math.Clamp(t, 0f, 1f) * segments;
            var index = Math.Min((int)at, segments - 1);
            var local = at - index;
            var offset = Vector3.Lerp(points[index], points[index + 1], local * local * (3f - 2f * local));
            return snapping ? Vector3.Round(offset) : offset;
        };
    }

    private static float Spread(float degrees) => (Random.Shared.NextSingle() * 2f - 1f) * degrees;
}
