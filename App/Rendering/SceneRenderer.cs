using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: the active scene's sky, every visible mesh through the one
/// lighting shader (its sun, ambient light, fog and wet ground), tracers and particles, then rain streaks in front of the camera.
/// The world is left-handed and Raylib right-handed, so Z is mirrored on the way in.
/// </summary>
public sealed class SceneRenderer : IDisposable
{

    private readonly LitShader _shader = new();
    private readonly GpuMeshes _meshes = new();
    private readonly ParticleRenderer _particles = new();

    /// <summary>When set, every mesh drawn is also recorded into it.</summary>
    public MeshDumpRecorder? Recorder { get; set; }

    public void Draw()
    {
        var camera = Engine.Camera.main;
        if (camera is null) return;
        var settings = RenderSettings.active;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (settings.sky) SkyPainter.Draw(settings, camera, width, height);

        var view = GpuMeshes.CameraAt(camera.transform, camera.fieldOfView);
        var position = view.Position;
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Recorder?.View(view, camera.nearClipPlane, camera.farClipPlane, Palette.ToRaylib(camera.backgroundColor));
        _meshes.BeginFrame();
        Raylib.BeginMode3D(view);
        _shader.BeginFrame(settings, position);
        var visible = MeshRenderer.Visible;
        for (var i = 0; i < visible.Count; i++) DrawRenderer(visible[i]);
        DrawLines();
        _particles.Draw(camera.transform, settings);
        Raylib.EndMode3D();
        _meshes.EndFrame();

        if (settings.rain) RainOverlay.Draw(settings, width, height);
    }

    // Tracers: thin unlit lines between their two points.
    private static void DrawLines()
    {
        var lines = LineRenderer.Visible;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            Raylib.DrawLine3D(GpuMeshes.Mirror(line.GetPosition(0)), GpuMeshes.Mirror(line.GetPosition(1)), Palette.ToRaylib(line.startColor));
        }
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        if (renderer.drawsNothing) return;
        var mesh = _meshes.Get(renderer.drawnMesh);
        _shader.SetSurface(renderer.drawnColor, renderer.drawnEmission);
        var placement = GpuMeshes.Placement(renderer.transform.localToWorldMatrix);
        Raylib.DrawMesh(mesh, _shader.Material, placement);
        Recorder?.Add(renderer.drawnMesh, mesh, placement, Palette.ToRaylib(renderer.drawnColor));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _particles.Dispose();
        _shader.Dispose();
    }
}
