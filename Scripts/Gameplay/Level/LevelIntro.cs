using System.Numerics;
using Engine;
using Platform.Timeline;

namespace Game;

/// <summary>The intro's row, bound to the intro camera, whose clip flies it down to the player's eyes.</summary>
public sealed class LevelIntroTrack : TrackAsset;

/// <summary>A flight from a wide view of the level to the player's camera; each play makes one behaviour.</summary>
public sealed class LevelIntroClip : PlayableAsset
{
    public Vector3 from;
    public Vector3 lookAt;

    public override PlayableBehaviour CreatePlayable() => new LevelIntroBehaviour { from = from, lookAt = lookAt };
}

/// <summary>
/// While its clip plays, the intro camera shows the level in place of the player's camera, easing from its
/// wide view to where the player's camera stands and looks; at the clip's end the player's camera takes over.
/// </summary>
public sealed class LevelIntroBehaviour : PlayableBehaviour
{
    public Vector3 from;
    public Vector3 lookAt;

    private Camera? _player;

    public override void OnBehaviourPlay(FrameData info)
    {
        // The scene's own cameras step aside as they do for the player's; the intro's shows from its first frame on.
        PlayerCamera.TakeOver(LevelManager.Instance.playerLocomotion);
        _player = LevelManager.Instance.playerCameraController?.GetComponent<Camera>();
        if (_player is not null) _player.enabled = false;
    }

    public override void ProcessFrame(FrameData info, object? playerData)
    {
        if (playerData is not Camera intro) return;
        intro.enabled = true;
        var t = Math.Clamp(info.NormalizedTime, 0f, 1f);
        var s = t * t * (3f - 2f * t);
        var wide = MathX.LookRotation(Vector3.Normalize(lookAt - from), Vector3.UnitY);
        if (_player is null)
        {
            intro.transform.SetPositionAndRotation(from, wide);
            return;
        }
        var eye = _player.transform;
        intro.transform.SetPositionAndRotation(Vector3.Lerp(from, eye.position, s), Quaternion.Slerp(wide, eye.rotation, s));
        intro.fieldOfView = _player.fieldOfView;
    }

    public override void OnBehaviourPause(FrameData info)
    {
        if (_player is not null) _player.enabled = true;
    }
}

/// <summary>Builds a level's intro: a camera of its own and a timeline with one flight, bound together.</summary>
public static class LevelIntro
{
    public static TimelinePlayer Build(Transform level, Vector3 from, Vector3 lookAt, float seconds)
    {
        var node = GameObject.CreateTemplate("Intro");
        node.transform.SetParent(level, worldPositionStays: false);
        node.transform.position = from;
        var camera = node.AddComponent<Camera>();
        camera.tag = Tags.MainCamera;
        camera.depth = 20f;
        camera.farClipPlane = 2000f;
        camera.enabled = false;
        var asset = new TimelineAsset();
        var track = asset.AddTrack(new LevelIntroTrack { name = "Flight" });
        track.CreateClip(new LevelIntroClip { from = from, lookAt = lookAt }, 0f, seconds);
        var player = node.AddComponent<TimelinePlayer>();
        player.playableAsset = asset;
        player.SetGenericBinding(track, camera);
        return player;
    }
}
