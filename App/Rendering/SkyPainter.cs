using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Paints the scene's sky as a gradient from the top of the view down to the horizon line of the camera's pitch.
/// It is drawn after the opaque world, at the far plane with the depth test, so only pixels nothing covers are painted.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _top, _horizon, _below, _rows;

    public SkyPainter()
    {
        var folder = Path.Combine(Application.dataPath, "Shaders");
        _shader = Raylib.LoadShader(Path.Combine(folder, "sky.vert"), Path.Combine(folder, "sky.frag"));
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _below = Raylib.GetShaderLocation(_shader, "below");
        _rows = Raylib.GetShaderLocation(_shader, "rows");
    }

    /// <summary>Call inside the 3D pass, after the opaque world; <paramref name="area"/> is the camera's part of the window in pixels from the bottom left.</summary>
    public void Draw(RenderSettings settings, Engine.Camera camera, Engine.Rect area)
    {
        var forward = camera.transform.forward;
        var below = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        var focal = area.height * 0.5f / MathF.Tan(camera.fieldOfView * 0.5f * MathX.Deg2Rad);
        var horizon = area.height * 0.5f - MathF.Tan(below) * focal;
        // The gradient spans a fixed angle above the horizon, so looking down does not squash it.
        var start = horizon - focal * 0.45f;
        SetColor(_top, settings.skyTopColor);
        SetColor(_horizon, settings.skyHorizonColor);
        SetColor(_below, settings.fog ? settings.fogColor : settings.skyHorizonColor);
        // The shader counts rows down from the top of the camera's part.
        var scale = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        Raylib.SetShaderValue(_shader, _rows, new Vector3(horizon * scale, start * scale, area.yMax * scale), ShaderUniformDataType.Vec3);

        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetColor(int location, Engine.Color c) =>
        Raylib.SetShaderValue(_shader, location, new Vector3(c.r, c.g, c.b), ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
