using Engine;
using Platform.CharacterController;
using Platform.Tweening;

namespace Game;

/// <summary>
/// The global time scale, set at once or eased, optionally with the physics step following it. Every change,
/// each eased step included, is sent as "TimeScaleChanged". At most one eased change runs.
/// </summary>
public static class Chronos
{
    private const float FixedStepAtNormalTime = 0.02f;

    private static Tween? m_currentTween;

    static Chronos() => Domain.RegisterReset(static () => m_currentTween = null);

    public static void SetTimeScale(float timeScale, bool updateFixedDeltaTime, bool killTween)
    {
        if (killTween && m_currentTween is { } running && running.IsActive()) running.Kill();
        Time.timeScale = timeScale;
        if (updateFixedDeltaTime) Time.fixedDeltaTime = Time.timeScale * FixedStepAtNormalTime;
        InLevelEvents.TimeScaleChanged.Raise(timeScale);
    }

    /// <summary>Eases to <paramref name="timeScale"/> on real time, so a scale of 0 does not stop it.</summary>
    public static void SetTimeScale(float timeScale, float duration, Ease ease, bool updateFixedDeltaTime)
    {
        if (m_currentTween is { } running && running.IsActive()) running.Kill();
        m_currentTween = Tweens.To(static () => Time.timeScale, value => SetTimeScale(value, updateFixedDeltaTime, false), timeScale, duration)
            .SetEase(ease)
            .SetUpdate(true);
    }
}
