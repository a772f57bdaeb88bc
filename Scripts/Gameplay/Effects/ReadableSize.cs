using System.Numerics;
using Engine;

namespace Game;

/// <summary>How big a shot's flash or tracer must be drawn where it is for the player's view to show it at least so many pixels across.</summary>
public static class ReadableSize
{
    public static float AtLeast(Vector3 at, float size, float leastPixels)
    {
        if (Camera.main is not { } camera || camera.pixelRect.height <= 0f) return size;
        var distance = Vector3.Distance(camera.transform.position, at);
        var metresPerPixel = 2f * distance * MathF.Tan(camera.fieldOfView * MathF.PI / 360f) / camera.pixelRect.height;
        return MathF.Max(size, leastPixels * metresPerPixel);
    }
}
