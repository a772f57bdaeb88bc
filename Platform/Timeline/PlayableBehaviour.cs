namespace Platform.Timeline;

/// <summary>The clip's moment a behaviour is told about: its local time, the share of the clip played and the step.</summary>
public readonly record struct FrameData(float Time, float NormalizedTime, float DeltaTime);

/// <summary>The code behind a clip: told when its clip starts, every frame it plays, and when it pauses or ends.</summary>
public abstract class PlayableBehaviour
{
    public virtual void OnBehaviourPlay(FrameData info) { }

    /// <summary>One played frame; <paramref name="playerData"/> is the object bound to the clip's track.</summary>
    public virtual void ProcessFrame(FrameData info, object? playerData) { }

    public virtual void OnBehaviourPause(FrameData info) { }
}
