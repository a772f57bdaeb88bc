using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// The sky's colours at the top of the view, at the horizon and below it, and its rows: the horizon line and where
/// the gradient starts, in pixels from the top, and the view's height.
/// </summary>
public readonly record struct SkyFrame(Vector3 Top, Vector3 Horizon, Vector3 Below, Vector3 Rows);

/// <summary>
/// Paints the scene's sky as a gradient from the top of the view down to the horizon line of the camera's pitch.
/// It is drawn after the opaque world, at the far plane with the depth test, so only pixels nothing covers are painted.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _top, _horizon, _below, _rows;

    /// <param name="folder">Where sky.vert and sky.frag are.</param>
    public SkyPainter(string folder)
    {
        _shader = Raylib.LoadShader(Path.Combine(folder, "sky.vert"), Path.Combine(folder, "sky.frag"));
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _below = Raylib.GetShaderLocation(_shader, "below");
        _rows = Raylib.GetShaderLocation(_shader, "rows");
    }

    /// <summary>Call inside the 3D pass, after the opaque world.</summary>
    public void Draw(in SkyFrame sky)
    {
        Raylib.SetShaderValue(_shader, _top, sky.Top, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, sky.Horizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _below, sky.Below, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _rows, sky.Rows, ShaderUniformDataType.Vec3);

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

    public void Dispose() => Raylib.UnloadShader(_shader);
}
