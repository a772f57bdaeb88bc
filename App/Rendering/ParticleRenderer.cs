using System.Numerics;
using Engine;
using Platform.Particles;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws every live particle as a soft round quad, after the solid world: facing the camera, or lying in its
/// system's plane when flat. Matter (dust, blood) is tinted by the scene's light and blended over what is
/// behind; glowing particles (flashes, sparks) are added to it. Neither writes depth, so they never cut
/// each other. The one texture is made at start.
/// </summary>
public sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D _soft;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Draws inside the 3D mode of the scene's camera.</summary>
    public void Draw(Engine.Transform camera, RenderSettings settings)
    {
        var systems = ParticleSystem.Visible;
        if (systems.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var light = SceneLight(settings);
        DrawPass(systems, camera, light, emissive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawPass(systems, camera, light, emissive: true);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawPass(IReadOnlyList<ParticleSystem> systems, Engine.Transform camera, Vector3 light, bool emissive)
    {
        var cameraRight = camera.right;
        var cameraUp = camera.up;
        var tint = emissive ? Vector3.One : light;
        Rlgl.SetTexture(_soft.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.emissive != emissive || system.particleCount == 0) continue;
            var flat = system.renderMode == ParticleSystemRenderMode.Flat;
            var right = flat ? system.transform.right : cameraRight;
            var up = flat ? system.transform.forward : cameraUp;
            foreach (ref readonly var particle in system.particles)
            {
                var c = particle.color;
                var colour = Palette.ToRaylib(new Engine.Color(c.r * tint.X, c.g * tint.Y, c.b * tint.Z, c.a));
                Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
                var half = particle.size * 0.5f;
                Corner(particle.position, -right, -up, half, 0f, 1f);
                Corner(particle.position, right, -up, half, 1f, 1f);
                Corner(particle.position, right, up, half, 1f, 0f);
                Corner(particle.position, -right, up, half, 0f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private static void Corner(Vector3 centre, Vector3 across, Vector3 along, float half, float u, float v)
    {
        var p = GpuMeshes.Mirror(centre + (across + along) * half);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // Lit matter stays dim at night and full in the sun.
    private static Vector3 SceneLight(RenderSettings settings)
    {
        var ambient = settings.ambientLight;
        var light = new Vector3(ambient.r, ambient.g, ambient.b);
        if (settings.sun is { } sun && sun && sun.isActiveAndEnabled) light += new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity * 0.7f;
        return Vector3.Min(light, Vector3.One);
    }

    public void Dispose() => Raylib.UnloadTexture(_soft);
}
