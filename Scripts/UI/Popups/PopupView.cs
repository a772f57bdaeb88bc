using System.Numerics;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkTween;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The look every popup shares: the content scales in from nothing while a dimming backdrop fades in, both
/// on real time so popups move while the game is frozen. A popup is put into its closed look once, when it
/// is set up; each open starts from wherever the last close left it.
/// </summary>
public abstract class PopupView<TModel> : TweenView<TModel> where TModel : BaseModel
{
    /// <summary>The full-screen dimming behind the content; set in the template.</summary>
    public Image? backgroundImage;

    /// <summary>The content's tap gate, set in the template of a popup that has one; the controller opens and shuts it.</summary>
    public CanvasGroup? group;

    public override void Initialize()
    {
        base.Initialize();
        ResetView();
    }

    /// <summary>Blocker off and content hidden, once the close has played.</summary>
    public void CloseView()
    {
        BgLock = false;
        ContentEnabled = false;
    }

    protected override void InitiateOpen()
    {
        ContentEnabled = true;
        base.InitiateOpen();
    }

    protected override void AddHandlers() { }
    protected override void TweenReset()
    {
        ContentRoot!.transform.localScale = Vector3.Zero;
        if (backgroundImage is not null) backgroundImage.color = backgroundImage.color.WithAlpha(0f);
    }

    protected override Tween TweenOpen()
    {
        var display = PopupsManager.Instance.DisplayConfig;
        return Transition(1f, display.backgroundAlpha, display.animationDuration, display.showEase);
    }

    protected override Tween TweenClose()
    {
        var display = PopupsManager.Instance.DisplayConfig;
        return Transition(0f, 0f, display.animationDuration, display.hideEase);
    }

    protected Sequence Transition(float scale, float backgroundAlpha, float duration, Ease ease)
    {
        var sequence = Tweens.Sequence().Append(ContentRoot!.transform.ScaleTo(scale, duration).SetEase(ease));
        if (backgroundImage is not null) sequence.Join(backgroundImage.FadeTo(backgroundAlpha, duration).SetEase(ease));
        return sequence.SetUpdate(true);
    }
}
