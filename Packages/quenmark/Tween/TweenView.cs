using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace KorvessaGames.QuenmarkTween;

/// <summary>
/// A view whose open and close play the tweens the subclass builds, completing when they end. The opposite
/// command kills the running tween without completing it, so its end event never comes, and the new tween
/// starts from the look reached so far. The reset only sets the closed look; it leaves a running tween to the
/// next command.
/// </summary>
public abstract class TweenView : BaseView
{
    private Tween? _activeTween;

    /// <summary>Puts the content into its closed look at once.</summary>
    protected abstract void TweenReset();
    protected abstract Tween TweenOpen();
    protected abstract Tween TweenClose();

    protected override void InitiateOpen() => _activeTween = TweenTransition.Open(this, _activeTween, TweenOpen);
    protected override void InitiateClose() => _activeTween = TweenTransition.Close(this, _activeTween, TweenClose);
    protected override void InitiateReset() => TweenReset();

    protected override void OnCloned()
    {
        base.OnCloned();
        _activeTween = null;
    }
}

/// <summary>The model-bound <see cref="TweenView"/>.</summary>
public abstract class TweenView<TModel> : BaseView<TModel> where TModel : BaseModel
{
    private Tween? _activeTween;

    protected abstract void TweenReset();
    protected abstract Tween TweenOpen();
    protected abstract Tween TweenClose();

    protected override void InitiateOpen() => _activeTween = TweenTransition.Open(this, _activeTween, TweenOpen);
    protected override void InitiateClose() => _activeTween = TweenTransition.Close(this, _activeTween, TweenClose);
    protected override void InitiateReset() => TweenReset();

    protected override void OnCloned()
    {
        base.OnCloned();
        _activeTween = null;
    }
}

/// <summary>Starts a transition tween after killing the running one without completing it, so its end never comes.</summary>
internal static class TweenTransition
{
    public static Tween Open(View view, Tween? running, Func<Tween> build)
    {
        view.OnOpenBegin?.Invoke();
        Stop(running);
        return build().OnComplete(view.OnOpenComplete);
    }

    public static Tween Close(View view, Tween? running, Func<Tween> build)
    {
        view.OnCloseBegin?.Invoke();
        Stop(running);
        return build().OnComplete(view.OnCloseComplete);
    }

    private static void Stop(Tween? tween)
    {
        if (tween is not null && tween.IsActive()) tween.Kill();
    }
}
