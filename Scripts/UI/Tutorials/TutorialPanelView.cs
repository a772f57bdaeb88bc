using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkTween;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The tutorial panel's look: it fades in when it opens from closed and fades out when it closes.</summary>
public sealed class TutorialPanelView : TweenView<TutorialPanelModel>
{
    public CanvasGroup? canvasGroup;
    public float animationDuration = 0.25f;
    public Ease showEase = Ease.OutQuad;
    public Ease hideEase = Ease.InSine;

    /// <summary>The content root, under which the steps' overlays go.</summary>
    public Transform RootContainer => ContentRoot!.transform;

    protected override void AddHandlers() { }
    // An overlay opening while the panel is up must not flash it from transparent again.
    protected override void InitiateOpen()
    {
        if (!ContentRoot!.activeSelf)
        {
            ContentRoot.SetActive(true);
            TweenReset();
        }
        base.InitiateOpen();
    }

    protected override void InitiateReset() { }

    protected override void TweenReset()
    {
        if (canvasGroup is not null) canvasGroup.alpha = 0f;
    }

    protected override Tween TweenOpen() => Fade(1f, showEase);

    protected override Tween TweenClose() => Fade(0f, hideEase);

    /// <summary>After the close: the background blocker off and the content hidden.</summary>
    public void CloseView()
    {
        BgLock = false;
        ContentRoot!.SetActive(false);
    }

    private Tween Fade(float alpha, Ease ease) =>
        canvasGroup is not null ? canvasGroup.FadeTo(alpha, animationDuration).SetEase(ease) : Tweens.DelayedCall(0f, static () => { });
}

/// <summary>The tutorial panel holds no data of its own.</summary>
public sealed class TutorialPanelModel : KorvessaGames.QuenmarkCore.BaseModel;
