using System.Numerics;
using Engine;
using Platform.Timeline;

namespace Game;

/// <summary>The bullet's flight on the kill-shot timeline: from the sequence's start point to its end point over the clip.</summary>
public sealed class BulletFlightClip : PlayableAsset
{
    public override PlayableBehaviour CreatePlayable() => new BulletFlightBehaviour();
}

/// <summary>
/// Moves the bound sequence's bullet along its path, slowing as it nears the target so the last metres read
/// well, and stretches the trail behind it over the path already flown.
/// </summary>
public sealed class BulletFlightBehaviour : PlayableBehaviour
{
    public const float TrailLength = 1.8f;

    public override void ProcessFrame(FrameData info, object? playerData)
    {
        if (playerData is not BulletSlowMotionSequence { bullet: { } bullet, startPoint: { } start, endPoint: { } end } sequence) return;
        var t = info.NormalizedTime;
        var travelled = 1f - (1f - t) * (1f - t) * 0.35f - (1f - t) * 0.65f;
        var from = start.position;
        var position = Vector3.Lerp(from, end.position, travelled);
        bullet.position = position;
        if (sequence.trail is not { } trail) return;
        var flown = Vector3.Distance(from, position);
        var length = MathF.Min(TrailLength, flown);
        trail.gameObject.SetActive(length > 0.01f && t < 1f);
        if (length <= 0.01f) return;
        // The trail is a unit cylinder standing along Y; lay it along the flight, its end at the bullet.
        trail.SetPositionAndRotation(position - bullet.forward * (length * 0.5f), bullet.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        trail.localScale = new Vector3(TrailWidth, length * 0.5f, TrailWidth);
    }

    private const float TrailWidth = 0.004f;
}
