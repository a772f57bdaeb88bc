using System.Numerics;
using Game;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the open weapon showcase into its own region of the window: its visible rifle through its own
/// camera and key light, into a render texture kept for the region's size, then onto the screen.
/// </summary>
public sealed class WeaponShowcaseRenderer : IDisposable
{
    private readonly LitShaders _shaders = new();
    private readonly GpuMeshes _meshes = new();
    private RenderTexture2D _target;
    private int _width, _height;

    public void Draw()
    {
        if (WeaponShowcase.Opened is not { cameraTransform: { } cameraTransform } showcase) return;
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        var region = showcase.viewport;
        var x = (int)(region.x * screenWidth);
        var y = (int)(region.y * screenHeight);
        var width = Math.Max(1, (int)(region.width * screenWidth));
        var height = Math.Max(1, (int)(region.height * screenHeight));
        EnsureTarget(width, height);

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Palette.ToRaylib(showcase.backgroundColor));
        if (showcase.ActiveModel is { model: { } model } view) DrawModel(showcase, cameraTransform, view, model);
        Raylib.EndTextureMode();

        // Render textures are stored upside down.
        var source = new Rectangle(0, 0, width, -height);
        Raylib.DrawTextureRec(_target.Texture, source, new Vector2(x, y), Raylib_cs.Color.White);
    }

    private void DrawModel(WeaponShowcase showcase, Engine.Transform cameraTransform, WeaponModelView view, WeaponModel model)
    {
        var camera = GpuMeshes.CameraAt(cameraTransform, showcase.fieldOfView);
        var position = camera.Position;
        Rlgl.SetClipPlanes(0.05f, 50f);
        _meshes.BeginFrame();
        Raylib.BeginMode3D(camera);
        var shader = _shaders.For(showcase.lighting);
        shader.BeginFrame(showcase.lighting, position);
        var placement = GpuMeshes.Placement(view.transform.localToWorldMatrix);
        var meshes = model.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            shader.SetSurface(meshes[i].Color, meshes[i].Emission);
            Raylib.DrawMesh(_meshes.Get(meshes[i].Mesh), shader.Material, placement);
        }
        Raylib.EndMode3D();
        _meshes.EndFrame();
    }

    private void EnsureTarget(int width, int height)
    {
        if (width == _width && height == _height) return;
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width, height);
        _width = width;
        _height = height;
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        _meshes.Dispose();
        _shaders.Dispose();
    }
}
