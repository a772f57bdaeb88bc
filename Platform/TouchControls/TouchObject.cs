using System.Numerics;
using Engine;

namespace Platform.TouchControls;

/// <summary>How a touch reached a control: pressed on it directly, or handed over by the panel under it.</summary>
public enum TouchStartType { DirectPress, ProxyPress }

/// <summary>How a touch left a control: 0 for a real release, anything else cancels.</summary>
public enum TouchEndType { Release = 0, Cancel = 1 }

/// <summary>One finger (the mouse is the only one): where it started, where it is, through which camera it is read.</summary>
public sealed class TouchObject
{
    public Vector2 startScreenPos { get; private set; }
    public Vector2 screenPosCur { get; private set; }
    public Camera? cam { get; set; }
    public TouchControl? control { get; private set; }

    public void Begin(Vector2 screenPosition)
    {
        startScreenPos = screenPosition;
        screenPosCur = screenPosition;
    }

    public void MoveTo(Vector2 screenPosition) => screenPosCur = screenPosition;

    public void RegisterControl(TouchControl owner) => control = owner;

    public void Release() => control = null;

    /// <summary>The screen point a fixed distance in front of the touch's camera, as a world position.</summary>
    public Vector3 WorldPos(Vector2 screenPosition)
    {
        if (cam is null) return new Vector3(screenPosition, 0f);
        return ScreenRays.ScreenToWorldPoint(cam, screenPosition, cam.nearClipPlane + 1f);
    }
}

/// <summary>Screen points through a camera (vertical field of view over the camera's part of the screen, origin bottom left).</summary>
public static class ScreenRays
{
    public static Vector3 Direction(Camera camera, Vector2 screenPosition)
    {
        var view = camera.pixelRect;
        var height = MathF.Max(1f, view.height);
        var width = MathF.Max(1f, view.width);
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var x = ((screenPosition.X - view.x) / width * 2f - 1f) * halfHeight * width / height;
        var y = ((screenPosition.Y - view.y) / height * 2f - 1f) * halfHeight;
        var rotation = camera.transform.rotation;
        return Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), rotation));
    }

    public static Vector3 ScreenToWorldPoint(Camera camera, Vector2 screenPosition, float distance) =>
        camera.transform.position + Direction(camera, screenPosition) * distance;
}
