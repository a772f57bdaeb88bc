using System.Numerics;
using Engine;

namespace App.Rendering;

/// <summary>The world shaders' per-frame values, read from a scene's render settings and its camera.</summary>
public static class ShaderInputs
{
    public static LitFrame Lit(RenderSettings settings, Vector3 viewPosition)
    {
        var sun = settings.sun;
        var sunLive = sun is not null && sun && sun.isActiveAndEnabled;
        var fogMode = settings.fog ? (float)settings.fogMode : 0f;
        return new LitFrame(
            SunDirection: sunLive ? GpuMeshes.Mirror(sun!.transform.forward) : new Vector3(0, -1, 0),
            SunColor: sunLive ? Rgb(sun!.color) * sun.intensity : Vector3.Zero,
            Ambient: Rgb(settings.ambientLight),
            Sky: Rgb(settings.sky ? settings.skyHorizonColor : settings.ambientLight),
            ViewPosition: viewPosition,
            FogColor: Rgb(settings.fogColor),
            FogParams: new Vector4(fogMode, settings.fogStartDistance, settings.fogEndDistance, settings.fogDensity),
            Wetness: settings.wetness);
    }

    /// <param name="height">The height of the camera's part of the window, in framebuffer pixels.</param>
    /// <param name="top">That part's top, in framebuffer pixels from the bottom: the shader counts rows down from it.</param>
    public static SkyFrame Sky(RenderSettings settings, Engine.Camera camera, float height, float top)
    {
        var forward = camera.transform.forward;
        var below = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        var focal = height * 0.5f / MathF.Tan(camera.fieldOfView * 0.5f * MathX.Deg2Rad);
        var horizon = height * 0.5f - MathF.Tan(below) * focal;
        // The gradient spans a fixed angle above the horizon, so looking down does not squash it.
        var start = horizon - focal * 0.45f;
        return new SkyFrame(Rgb(settings.skyTopColor), Rgb(settings.skyHorizonColor), Rgb(settings.fog ? settings.fogColor : settings.skyHorizonColor),
            new Vector3(horizon, start, top));
    }

    public static Vector3 Rgb(Engine.Color c) => new(c.r, c.g, c.b);
}
