using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>
/// Reports one state of a view's animator to the view: its start on entry, its end after one full play or on
/// leaving, whichever comes first, once per entry. The view is the nearest <see cref="IAnimatedView"/> from the
/// animator's object upwards, found on the first entry and kept; without one the state reports nothing.
/// </summary>
public abstract class ViewStateBehaviour : StateMachineBehaviour
{
    private IAnimatedView? attachedView;
    private bool isComplete;

    protected abstract void ReportStart(IAnimatedView view);
    protected abstract void ReportEnd(IAnimatedView view);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        isComplete = !CheckView(animator.transform);
        if (!isComplete) ReportStart(attachedView!);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!isComplete && stateInfo.normalizedTime >= 1f) OnComplete();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!isComplete) OnComplete();
    }

    public void OnComplete()
    {
        isComplete = true;
        if (attachedView is not null) ReportEnd(attachedView);
    }

    /// <summary>Whether a view is known, looking from <paramref name="root"/> up through its parents while none is.</summary>
    public bool CheckView(Transform root)
    {
        attachedView ??= root.GetComponentInParent<IAnimatedView>();
        return attachedView is not null;
    }
}

/// <summary>On the open state of a view's animator.</summary>
public sealed class OpenBehaviour : ViewStateBehaviour
{
    protected override void ReportStart(IAnimatedView view) => view.OnOpenAnimationStart();
    protected override void ReportEnd(IAnimatedView view) => view.OnOpenAnimationEnd();
}

/// <summary>On the close state of a view's animator.</summary>
public sealed class CloseBehaviour : ViewStateBehaviour
{
    protected override void ReportStart(IAnimatedView view) => view.OnCloseAnimationStart();
    protected override void ReportEnd(IAnimatedView view) => view.OnCloseAnimationEnd();
}
