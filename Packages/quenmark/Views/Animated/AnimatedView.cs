using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// A view whose open and close are animator states: the open shows the content and sets the open trigger, the
/// close sets the close trigger and leaves hiding the content to the close animation, the reset plays the idle
/// state from its start. The begin and end events come from <see cref="OpenBehaviour"/> and
/// <see cref="CloseBehaviour"/> on those states; without them, or without an animator, the view stays opening
/// or closing.
/// </summary>
public abstract class AnimatedView : BaseView, IAnimatedView
{
    public string openTrigger { get; set; } = AnimatorTransition.DefaultOpenTrigger;
    public string closeTrigger { get; set; } = AnimatorTransition.DefaultCloseTrigger;
    public string idleStateName { get; set; } = AnimatorTransition.DefaultIdleStateName;
    public Animator? animatorComp { get; set; }

    /// <summary>The assigned animator, else the one on this object, kept once found.</summary>
    public Animator? CachedAnimator => animatorComp.IsAlive() ? animatorComp : animatorComp = GetComponent<Animator>();

    /// <summary>Opens, from the closed look when <paramref name="forceOpen"/>, even while an open runs.</summary>
    public void Open(bool forceOpen)
    {
        if (forceOpen) ResetView();
        Open();
    }

    /// <summary>Sets the trigger of the transition asked for and clears the other one.</summary>
    public void SetTrigger(bool isOpen) => AnimatorTransition.SetTrigger(CachedAnimator, isOpen, openTrigger, closeTrigger);

    /// <summary>Clears both triggers and plays <paramref name="entryState"/> from its start.</summary>
    public void ResetAnimation(string entryState) => AnimatorTransition.ResetAnimation(CachedAnimator, entryState, openTrigger, closeTrigger);

    protected override void InitiateOpen() => AnimatorTransition.Open(this, CachedAnimator, openTrigger, closeTrigger);
    protected override void InitiateClose() => SetTrigger(false);
    protected override void InitiateReset() => ResetAnimation(idleStateName);

    public virtual void OnOpenAnimationStart() => OnOpenBegin?.Invoke();
    public virtual void OnOpenAnimationEnd() => OnOpenComplete();
    public virtual void OnCloseAnimationStart() => OnCloseBegin?.Invoke();
    public virtual void OnCloseAnimationEnd() => OnCloseComplete();

    /// <summary>The template's first set-up: resets before every open, both locks off.</summary>
    public override void Reset()
    {
        base.Reset();
        AnimatorTransition.Unlock(this);
    }

    /// <summary>The template check: a content root, and on it an animator with a controller.</summary>
    public override void OnValidate()
    {
        base.OnValidate();
        animatorComp = AnimatorTransition.ValidateAnimator(ContentRoot!, animatorComp);
    }
}

/// <summary>The model-bound <see cref="AnimatedView"/>.</summary>
public abstract class AnimatedView<TModel> : BaseView<TModel>, IAnimatedView where TModel : BaseModel
{
    public string openTrigger { get; set; } = AnimatorTransition.DefaultOpenTrigger;
    public string closeTrigger { get; set; } = AnimatorTransition.DefaultCloseTrigger;
    public string idleStateName { get; set; } = AnimatorTransition.DefaultIdleStateName;
    public Animator? animatorComp { get; set; }

    public Animator? CachedAnimator => animatorComp.IsAlive() ? animatorComp : animatorComp = GetComponent<Animator>();

    public void Open(bool forceOpen)
    {
        if (forceOpen) ResetView();
        Open();
    }

    public void SetTrigger(bool isOpen) => AnimatorTransition.SetTrigger(CachedAnimator, isOpen, openTrigger, closeTrigger);

    public void ResetAnimation(string entryState) => AnimatorTransition.ResetAnimation(CachedAnimator, entryState, openTrigger, closeTrigger);

    protected override void InitiateOpen() => AnimatorTransition.Open(this, CachedAnimator, openTrigger, closeTrigger);
    protected override void InitiateClose() => SetTrigger(false);
    protected override void InitiateReset() => ResetAnimation(idleStateName);

    public virtual void OnOpenAnimationStart() => OnOpenBegin?.Invoke();
    public virtual void OnOpenAnimationEnd() => OnOpenComplete();
    public virtual void OnCloseAnimationStart() => OnCloseBegin?.Invoke();
    public virtual void OnCloseAnimationEnd() => OnCloseComplete();

    public override void Reset()
    {
        base.Reset();
        AnimatorTransition.Unlock(this);
    }

    public override void OnValidate()
    {
        base.OnValidate();
        animatorComp = AnimatorTransition.ValidateAnimator(ContentRoot!, animatorComp);
    }
}

/// <summary>An animated view of a plain element, such as a blocker overlay.</summary>
public sealed class StandaloneAnimatedView : AnimatedView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

/// <summary>Drives the animator of an animated view; an animator that is missing or gone is skipped.</summary>
internal static class AnimatorTransition
{
    public const string DefaultOpenTrigger = "Open";
    public const string DefaultCloseTrigger = "Close";
    public const string DefaultIdleStateName = "Idle";
    /// <summary>The controller given to an animator that has none when a template is checked.</summary>
    public const string SampleControllerPath = "SampleAnimController";

    /// <summary>Shows the content and asks the animator for the open state.</summary>
    public static void Open(IBaseView view, Animator? animator, string openTrigger, string closeTrigger)
    {
        view.ContentEnabled = true;
        SetTrigger(animator, true, openTrigger, closeTrigger);
    }

    /// <summary>The animator plays the transitions, so a new view starts with both blockers off.</summary>
    public static void Unlock(IBaseView view)
    {
        view.InputLock = false;
        view.BgLock = false;
    }

    public static void SetTrigger(Animator? animator, bool isOpen, string openTrigger, string closeTrigger)
    {
        if (!animator.IsAlive()) return;
        animator!.SetTrigger(isOpen ? openTrigger : closeTrigger);
        animator.ResetTrigger(isOpen ? closeTrigger : openTrigger);
    }

    public static void ResetAnimation(Animator? animator, string entryState, string openTrigger, string closeTrigger)
    {
        if (!animator.IsAlive()) return;
        animator!.ResetTrigger(openTrigger);
        animator.ResetTrigger(closeTrigger);
        animator.Play(entryState, -1, 0f);
    }

    /// <summary>The assigned animator, else one on the content root; one without a controller gets the sample controller.</summary>
    public static Animator ValidateAnimator(GameObject contentRoot, Animator? assigned)
    {
        var animator = assigned.IsAlive() ? assigned! : contentRoot.GetComponent<Animator>() ?? contentRoot.AddComponent<Animator>();
        animator.runtimeAnimatorController ??= Resources.Load<RuntimeAnimatorController>(SampleControllerPath);
        return animator;
    }
}
