using System.Numerics;
using Engine;
using Platform.Tweening;

namespace KorvessaGames.QuenmarkCore.Widgets;

/// <summary>The endless wiggle of an alert badge: 2 s of rest, then half a second of shaking, on real time.</summary>
public class AlertAnimation : MonoBehaviour
{
    private const float Rest = 2f;
    private const float ShakeDuration = 0.5f;
    private static readonly Vector3 ShakeStrength = new(0f, 0f, 25f);
    private const int Vibrato = 10;
    private const float Randomness = 1f;

    private Sequence? m_alertTween;

    protected override void OnEnable()
    {
        var shake = transform.ShakeRotation(ShakeDuration, ShakeStrength, Vibrato, Randomness, fadeOut: true, ShakeRandomness.Harmonic);
        m_alertTween = Tweens.Sequence()
            .AppendInterval(Rest)
            .Append(shake)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    // Shown again, it starts over from the rest, upright.
    protected override void OnDisable()
    {
        if (m_alertTween is not null && m_alertTween.IsActive()) m_alertTween.Kill(complete: true);
        transform.localRotation = Quaternion.Identity;
    }
}
