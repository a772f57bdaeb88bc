using Engine;
using Platform.Timeline;

namespace Game;

/// <summary>The timeline row, bound to the kill-shot sequence, whose clips show the bullet model of the fired bullet.</summary>
public sealed class SlowMotionBulletActivateTrack : TrackAsset;

/// <summary>A stretch of the activate track; each play makes one behaviour from its template.</summary>
public sealed class SlowMotionBulletActivateClip : PlayableAsset
{
    public SlowMotionBulletActivateBehaviour template = new();

    public override PlayableBehaviour CreatePlayable() => new SlowMotionBulletActivateBehaviour
    {
        _bulletSlowMotionSequence = template._bulletSlowMotionSequence,
        _isActivateBulletModelCalled = template._isActivateBulletModelCalled,
    };
}

/// <summary>Shows the bullet model once, the first frame the sequence is there, and hides every model when its clip stops.</summary>
public sealed class SlowMotionBulletActivateBehaviour : PlayableBehaviour
{
    public BulletSlowMotionSequence? _bulletSlowMotionSequence;
    public bool _isActivateBulletModelCalled;

    public override void ProcessFrame(FrameData info, object? playerData)
    {
        Debug.Log("SlowMotionBulletActivateBehaviour OnPlayable");
        _bulletSlowMotionSequence = playerData as BulletSlowMotionSequence;
        if (_bulletSlowMotionSequence is null || _isActivateBulletModelCalled) return;
        _isActivateBulletModelCalled = true;
        _bulletSlowMotionSequence.ActivateActiveBulletModel();
    }

    public override void OnBehaviourPlay(FrameData info) => Debug.Log("SlowMotionBulletActivateBehaviour OnBehaviourPlay");

    public override void OnBehaviourPause(FrameData info)
    {
        Debug.Log("SlowMotionBulletActivateBehaviour OnBehaviourPause");
        _bulletSlowMotionSequence?.DeactivateAllBulletModel();
    }
}
