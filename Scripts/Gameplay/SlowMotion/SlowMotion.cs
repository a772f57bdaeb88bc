using Engine;
using Platform.CharacterController;
using Platform.Tweening;

namespace Game;

/// <summary>
/// The slow-motion booster on the player: while active the world runs at <see cref="slowMotionTimeScale"/>
/// (at once or eased), the character's animator keeps real time, and "OnSlowMotionEnd" stops it.
/// </summary>
public sealed class SlowMotion : Ability
{
    public float slowMotionTimeScale = 0.3f;
    public bool instantTransition;
    public float transitionDuration = 0.3f;
    public Ease transitionEase = Ease.OutSine;

    private Action? _onSlowMotionEnd;

    protected override void AbilityStarted()
    {
        SetScale(slowMotionTimeScale);
        SetAnimatorMode(AnimatorUpdateMode.UnscaledTime);
        _onSlowMotionEnd ??= OnSlowMotionEnd;
        InLevelEvents.OnSlowMotionEnd.Register(_onSlowMotionEnd);
    }

    protected override void AbilityStopped(bool force)
    {
        if (_onSlowMotionEnd is not null) InLevelEvents.OnSlowMotionEnd.Unregister(_onSlowMotionEnd);
        SetScale(1f);
        SetAnimatorMode(AnimatorUpdateMode.Normal);
    }

    protected override void OnCloned() => _onSlowMotionEnd = null;

    // A player that goes while slowed must not leave the world slowed behind it.
    protected override void OnDestroy()
    {
        if (IsActive) Locomotion?.TryStopAbility(this, true);
    }

    private void OnSlowMotionEnd() => Locomotion?.TryStopAbility(this, true);

    private void SetScale(float scale)
    {
        if (instantTransition) Chronos.SetTimeScale(scale, true, true);
        else Chronos.SetTimeScale(scale, transitionDuration, transitionEase, true);
    }

    private void SetAnimatorMode(AnimatorUpdateMode mode)
    {
        if (Locomotion?.GetComponentInChildren<Animator>(true) is { } animator) animator.updateMode = mode;
    }
}
