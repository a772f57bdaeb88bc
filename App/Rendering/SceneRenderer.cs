using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: the active scene's sky, every visible mesh through the one
/// lighting shader (its sun, ambient light, fog and wet ground), then rain streaks in front of the camera.
/// The world is left-handed and Raylib right-handed, so Z is mirrored on the way in.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly LitShader _shader = new();
    private readonly GpuMeshes _meshes = new();

    public void Draw()
    {
        var camera = Engine.Camera.main;
        if (camera is null) return;
        var settings = RenderSettings.active;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (settings.sky) SkyPainter.Draw(settings, camera, width, height);

        var t = camera.transform;
        var position = GpuMeshes.Mirror(t.position);
        var view = new Camera3D
        {
            Position = position,
            Target = GpuMeshes.Mirror(t.position + t.forward),
            Up = GpuMeshes.Mirror(t.up),
            FovY = camera.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        _meshes.BeginFrame();
        Raylib.BeginMode3D(view);
        _shader.BeginFrame(settings, position);
        var visible = MeshRenderer.Visible;
        for (var i = 0; i < visible.Count; i++) DrawRenderer(visible[i]);
        Raylib.EndMode3D();
        _meshes.EndFrame();

        if (settings.rain) RainOverlay.Draw(settings, width, height);
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var mesh = _meshes.Get(renderer.drawnMesh);
        _shader.SetSurface(renderer.drawnColor, renderer.drawnEmission);
        // Mesh data is stored mirrored, so the placement is mirrored on both sides; Raylib takes column vectors.
        var placement = MirrorZ * renderer.transform.localToWorldMatrix * MirrorZ;
        Raylib.DrawMesh(mesh, _shader.Material, Matrix4x4.Transpose(placement));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
