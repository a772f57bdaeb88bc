/*
 * Builds tweens from a getter and a setter for one property of an object, which the tween calls as
 * it plays, so nothing changes when these methods are called. SetTarget ties each tween to its
 * object, letting Tweens.Kill find it and ending it silently once an engine object is destroyed.
 * LocalMoveTo, LocalMoveYTo and ShakePosition switch to the anchored position when the transform
 * is a RectTransform, while the world moves and scales treat all transforms alike.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.Tweening;

/// <summary>
/// Tweens on objects' own properties, each targeted at the object it changes. On a UI rect the
/// local position moves and shakes act on the anchored position, which is what places a UI element.
/// </summary>
public static class TargetTweens
{
    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Uses the number for all three axes, so 2 becomes (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float endValue, float duration) =>
        transform.ScaleTo(new Vector3(endValue), duration);

    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    /// <summary>Moves to a world point; with <paramref name="snapping"/> every step lands on whole units.</summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 endValue, float duration, bool snapping)
    {
        if (!snapping) return transform.MoveTo(endValue, duration);
        // Rounds on writing, the last step included, so an end value of 1.4 comes to rest at 1.
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        return Tweens.To(() => transform.position, v => transform.position = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)), endValue, duration)
            .SetTarget(transform);
    }

    /// <summary>Turns to face a world point, the direction taken when the tween starts.</summary>
    public static ValueTween<Quaternion> LookAt(this Transform transform, Vector3 towards, float duration, AxisConstraint axisConstraint = AxisConstraint.None, Vector3? up = null)
    {
        // World up unless given. A default parameter cannot hold this vector, hence the null.
        var upAxis = up ?? Vector3.UnitY;
        // The end comes from the WithEnd delegate, since the facing depends on where the transform
        // stands when the turn begins. Slerp turns along the shorter arc.
        return new ValueTween<Quaternion>(() => transform.rotation, q => transform.rotation = q, Quaternion.Identity, duration,
                static (a, b, t) => Quaternion.Slerp(a, b, t))
            .WithEnd(() => LookRotation(transform, towards, axisConstraint, upAxis))
            .SetTarget(transform);
    }

    private static Quaternion LookRotation(Transform transform, Vector3 towards, AxisConstraint axisConstraint, Vector3 up)
    {
        var position = transform.position;
        // Copying the transform's own coordinate zeroes that part of the direction. With Y, from
        // (0, 1, 0) towards (3, 5, 4) gives (3, 0, 4), a level turn. W matches no case and
        // flattens nothing.
        switch (axisConstraint)
        {
            case AxisConstraint.X: towards.X = position.X; break;
            case AxisConstraint.Y: towards.Y = position.Y; break;
            case AxisConstraint.Z: towards.Z = position.Z; break;
        }
        var direction = towards - position;
        // Normalizing a zero vector would give NaN, so a point closer than about 0.00001 keeps the
        // current rotation. This also covers a point straight above or below under the Y
        // constraint.
        return direction.LengthSquared() < 1e-10f ? transform.rotation : MathX.LookRotation(Vector3.Normalize(direction), up);
    }

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 endValue, float duration)
    {
        // The anchored position has two axes, so the Z of endValue has no effect on a rect.
        if (transform is RectTransform rect)
            return Tweens.To(() => new Vector3(rect.anchoredPosition, 0f), v => rect.anchoredPosition = new Vector2(v.X, v.Y), endValue, duration).SetTarget(rect);
        return Tweens.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);
    }

    public static ValueTween<float> LocalMoveYTo(this Transform transform, float endValue, float duration)
    {
        if (transform is RectTransform rect) return rect.AnchorPosYTo(endValue, duration);
        // Rereads the position on every write and replaces only Y, so X and Z changed elsewhere
        // during the tween survive. LocalMoveTo writes the whole vector and would overwrite them.
        return Tweens.To(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, endValue, duration)
            .SetTarget(transform);
    }

    public static ValueTween<Vector2> AnchorPosTo(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Writes X alone, so it can run beside AnchorPosYTo on the same rect, whereas AnchorPosTo sets
    /// both axes.
    /// </summary>
    public static ValueTween<float> AnchorPosXTo(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition.X, x => rect.anchoredPosition = rect.anchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    public static ValueTween<float> AnchorPosYTo(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, endValue, duration).SetTarget(group);

    /// <summary>Fades the alpha only; the other channels stay free for others to change meanwhile.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), endValue, duration).SetTarget(graphic);

    /// <summary>
    /// Writes alpha along with the colour, so a FadeTo running on the same graphic competes with it
    /// and the last write in a frame wins.
    /// </summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, endValue, duration).SetTarget(graphic);

    public static ValueTween<float> FillTo(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, endValue, duration).SetTarget(image);

    /// <summary>
    /// The wobble is measured from the scale read when the tween starts and ends exactly there. A
    /// second punch started during the first would take a mid-swing scale as its base and settle on
    /// it, so complete the running one first.
    /// </summary>
    public static OffsetTween<Vector3> PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// Equal strength on all three axes, so a plain transform also shakes in depth. Pass a vector
    /// to limit the axes.
    /// </summary>
    public static OffsetTween<Vector3> ShakePosition(this Transform transform, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut, mode);

    public static OffsetTween<Vector3> ShakePosition(this Transform transform, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full)
    {
        // Z is read as 0 and dropped on writing, so only the X and Y strength shows on a rect. The
        // resting place is the anchored position at the start, so a move running meanwhile is
        // overwritten and then undone at the end.
        if (transform is RectTransform rect)
            return Tweens.Shake(() => new Vector3(rect.anchoredPosition, 0f), v => rect.anchoredPosition = new Vector2(v.X, v.Y),
                duration, strength, vibrato, randomness, snapping, fadeOut, mode).SetTarget(rect);
        // Local position keeps the shake relative to the parent, so the object still follows a
        // parent that moves during it.
        return Tweens.Shake(() => transform.localPosition, v => transform.localPosition = v,
            duration, strength, vibrato, randomness, snapping, fadeOut, mode).SetTarget(transform);
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis around where it was.</summary>
    public static OffsetTween<Quaternion> ShakeRotation(this Transform transform, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, ShakeRandomness mode = ShakeRandomness.Full) =>
        new OffsetTween<Quaternion>(() => transform.localRotation, q => transform.localRotation = q,
            static (q, degrees) => Quaternion.Normalize(q * MathX.Euler(degrees)),
            Wobble.Shake(strength, duration, vibrato, randomness, fadeOut, mode, snapping: false), duration).SetTarget(transform);
}
