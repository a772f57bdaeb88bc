using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>Paints the scene's sky as a gradient from the top of the view down to the horizon line of the camera's pitch.</summary>
public static class SkyPainter
{
    public static void Draw(RenderSettings settings, Engine.Camera camera, int width, int height)
    {
        var forward = camera.transform.forward;
        var below = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        var focal = height * 0.5f / MathF.Tan(camera.fieldOfView * 0.5f * MathX.Deg2Rad);
        var horizon = (int)(height * 0.5f - MathF.Tan(below) * focal);
        var top = Palette.ToRaylib(settings.skyTopColor);
        var low = Palette.ToRaylib(settings.skyHorizonColor);
        if (horizon > 0)
        {
            // The gradient spans a fixed angle above the horizon, so looking down does not squash it.
            var span = (int)(focal * 0.45f);
            var start = horizon - span;
            if (start < 0)
            {
                var t = -start / (float)span;
                top = Lerp(top, low, t);
                start = 0;
            }
            Raylib.DrawRectangle(0, 0, width, start, top);
            Raylib.DrawRectangleGradientV(0, start, width, horizon - start, top, low);
        }
        Raylib.DrawRectangle(0, Math.Max(horizon, 0), width, height - Math.Max(horizon, 0), settings.fog ? Palette.ToRaylib(settings.fogColor) : low);
    }

    private static Raylib_cs.Color Lerp(Raylib_cs.Color a, Raylib_cs.Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)255);
}
