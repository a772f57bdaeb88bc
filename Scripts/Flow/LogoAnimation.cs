/*
 * Plays a one-off tween sequence on Start and raises Finished at its end, so listeners must
 * subscribe before Start runs.
 */
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Game;

/// <summary>The maker's logo: it fades and grows in, holds, fades out, then says it has finished. Runs on real time.</summary>
public sealed class LogoAnimation : MonoBehaviour
{
    /// <summary>
    /// Together the three phases last 0.5 + 1 + 0.3 = 1.8 seconds.
    /// </summary>
    public const float FadeInSeconds = 0.5f;
    public const float HoldSeconds = 1f;
    public const float FadeOutSeconds = 0.3f;

    public CanvasGroup? group;

    public event Action? Finished;

    protected override void Start()
    {
        // With nothing to fade, Finished is raised at once so listeners are not left waiting.
        if (group is null)
        {
            Finished?.Invoke();
            return;
        }
        group.alpha = 0f;
        transform.localScale = new System.Numerics.Vector3(0.85f);
        Tweens.Sequence()
            .Append(group.FadeTo(1f, FadeInSeconds))
            .Join(transform.ScaleTo(1f, FadeInSeconds).SetEase(Ease.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(group.FadeTo(0f, FadeOutSeconds))
            .AppendCallback(() => Finished?.Invoke())
            .SetTarget(this)
            .SetUpdate(true);
    }

    /// <summary>
    /// Matches the target given to SetTarget in Start, which ties the sequence to this object's
    /// life.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
