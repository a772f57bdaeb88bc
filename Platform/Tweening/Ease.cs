namespace Platform.Tweening;

/// <summary>The easing shapes the screens use. <see cref="OutQuad"/> is the default.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    OutQuad,
    InQuart,
    OutQuart,
    OutExpo,
    OutCirc,
    OutBack,
}

public static class Easing
{
    /// <summary>The overshoot of <see cref="Ease.OutBack"/> when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Maps a linear progress 0..1 to the eased progress; every shape starts at 0 and ends at 1.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart:
            {
                var u = 1f - t;
                return 1f - u * u * u * u;
            }
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.OutCirc:
            {
                var u = t - 1f;
                return MathF.Sqrt(MathF.Max(0f, 1f - u * u));
            }
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
            }
            default: return t;
        }
    }
}
