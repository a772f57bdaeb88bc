using Engine.UI;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The flash over a weapon's picture when it changes: the overlay fades up and back down in half a second, then
/// goes away, in place of an image effect on the picture itself.
/// </summary>
public sealed class WeaponFlash
{
    private const float HalfDuration = 0.25f;
    private const float Strength = 0.8f;

    private Tween? _filterTween;
    private Tween? _transitionTween;

    public void Play(Image? effect)
    {
        if (effect is null) return;
        Kill();
        effect.gameObject.SetActive(true);
        effect.color = effect.color.WithAlpha(0f);
        _filterTween = Tweens.Sequence().Append(effect.FadeTo(Strength, HalfDuration)).Append(effect.FadeTo(0f, HalfDuration)).SetUpdate(true);
        _transitionTween = Tweens.DelayedCall(2f * HalfDuration, () => effect.gameObject.SetActive(false));
    }

    /// <summary>Stops where it stands, with no completion.</summary>
    public void Kill()
    {
        _filterTween?.Kill();
        _transitionTween?.Kill();
    }
}
