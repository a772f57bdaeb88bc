using System.Numerics;
using KorvessaGames.QuenmarkTween;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The start overlay's look: its content grows from nothing when it opens and shrinks away when it closes.</summary>
public sealed class StartLevelView : TweenView
{
    private const float Duration = 0.5f;

    protected override void AddHandlers() { }
    protected override void TweenReset()
    {
        Tweens.Kill(ContentRoot!.transform);
        ContentRoot.transform.localScale = Vector3.Zero;
    }

    protected override Tween TweenOpen() => ContentRoot!.transform.ScaleTo(1f, Duration);

    protected override Tween TweenClose() => ContentRoot!.transform.ScaleTo(0f, Duration);
}
