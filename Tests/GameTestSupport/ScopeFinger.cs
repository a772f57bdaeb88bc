using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Platform.CharacterController;
using Platform.TouchControls;

namespace GameTestSupport;

/// <summary>
/// A finger on the scope's track pad over the player rig, fed through the real input path: it zooms in, turns the
/// view onto a point a few pixels a frame as a finger would, and fires with the release.
/// </summary>
public sealed class ScopeFinger
{
    private readonly CameraController _controller;
    private readonly Action<int> _runFrames;
    private Vector2 _at;

    private ScopeFinger(CameraController controller, Action<int> runFrames)
    {
        _controller = controller;
        _runFrames = runFrames;
    }

    /// <summary>Builds the pad on a portrait phone screen, filling it, and hands the player's input to it.</summary>
    public static ScopeFinger Build(GameObject player, CameraController controller, Action<int> runFrames)
    {
        Screen.width = 540;
        Screen.height = 960;
        var canvas = new GameObject("HUD", typeof(RectTransform));
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(540f, 960f);
        var padObject = new GameObject("Track Pad", typeof(RectTransform));
        padObject.SetActive(false);
        padObject.transform.SetParent(canvas.transform, false);
        ((RectTransform)padObject.transform).Stretch();
        padObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        var rig = padObject.AddComponent<TouchControlsRig>();
        var panel = padObject.AddComponent<TouchPanel>();
        panel.touchCamera = controller.GetComponent<Camera>();
        var addOn = padObject.AddComponent<TouchPanelUiAddOn>();
        addOn.panel = panel;
        var pad = padObject.AddComponent<TouchTrackPad>();
        pad.rig = rig;
        pad.panelAddOn = addOn;
        pad.touchSmoothing = 0f;
        panel.AddControl(pad);
        padObject.SetActive(true);
        player.GetComponent<PlayerInput>()!.source = new RigInputSource(rig);
        return new ScopeFinger(controller, runFrames);
    }

    public Vector3 Eye => _controller.transform.position;

    public Ray Sight => new(_controller.transform.position, _controller.LookDirection(false));

    /// <summary>Zooms in as the scope button does, puts the finger down and turns until the view points at the target (read again every frame, so a walker is followed); false when it is not reached.</summary>
    public bool AimAt(Func<Vector3> target, int frames = 1200)
    {
        TouchButton.RaiseIsFireUnlocked(true);
        TouchButton.RaiseIsZooming(true);
        TouchTrackPad.RaiseZoomInComplete(true);
        _at = new Vector2(270f, 480f);
        Press(2);
        for (var frame = 0; frame < frames; frame++)
        {
            var toTarget = Vector3.Normalize(target() - _controller.transform.position);
            var forward = _controller.LookDirection(false);
            var yawError = WrapAngle(MathF.Atan2(toTarget.X, toTarget.Z) - MathF.Atan2(forward.X, forward.Z));
            var pitchError = MathF.Asin(toTarget.Y) - MathF.Asin(forward.Y);
            if (MathF.Abs(yawError) < 0.001f && MathF.Abs(pitchError) < 0.001f) return true;
            _at += new Vector2(Math.Clamp(yawError * 300f, -10f, 10f), Math.Clamp(pitchError * 300f, -10f, 10f));
            // Keeps the finger on the pad: a long turn lifts and puts it down again at the centre.
            if (_at.X is < 20f or > 520f || _at.Y is < 20f or > 940f)
            {
                TouchButton.RaiseIsFireUnlocked(false);
                Input.FeedPointer(_at, false);
                _runFrames(1);
                _at = new Vector2(270f, 480f);
                TouchButton.RaiseIsFireUnlocked(true);
                Press(1);
                continue;
            }
            Press(1);
        }
        return false;
    }

    /// <summary>Lifts the finger: the shot.</summary>
    public void Release()
    {
        Input.FeedPointer(_at, false);
        _runFrames(2);
    }

    private void Press(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.FeedPointer(_at, true);
            _runFrames(1);
        }
    }

    private static float WrapAngle(float radians) =>
        radians > MathF.PI ? radians - 2f * MathF.PI : radians < -MathF.PI ? radians + 2f * MathF.PI : radians;
}
