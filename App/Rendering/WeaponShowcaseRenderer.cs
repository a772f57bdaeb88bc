using System.Numerics;
using Game;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the open weapon showcase: its visible rifle through its own camera and key light, into a render texture.
/// A showcase that a screen shows in a UI image is drawn before the UI, at the size the image was last shown, so
/// the screen's widgets and popups draw over it; one without such an image is drawn over everything at its own
/// region of the window.
/// </summary>
public sealed class WeaponShowcaseRenderer : IDisposable
{
    private readonly LitShaders _shaders = new(SceneRenderer.ShaderFolder);
    private readonly GpuMeshes _meshes = new();
    private RenderTexture2D _target;
    private int _width, _height;
    private Engine.RenderTexture? _drawn;

    /// <summary>Before the UI: draws a showcase that a UI image shows into that image's texture.</summary>
    public void RenderIntoTexture()
    {
        _drawn = null;
        if (WeaponShowcase.Opened is not { targetTexture: { width: > 0, height: > 0 } texture } showcase) return;
        Render(showcase, texture.width, texture.height, Raylib_cs.Color.Blank);
        _drawn = texture;
    }

    /// <summary>The pixels of a texture drawn this frame; none for any other.</summary>
    public Texture2D? PixelsOf(Engine.RenderTexture texture) => ReferenceEquals(texture, _drawn) ? _target.Texture : null;

    /// <summary>After the UI: draws a showcase that no UI image shows over its own region of the window.</summary>
    public void DrawOverWindow()
    {
        if (WeaponShowcase.Opened is not { targetTexture: null } showcase) return;
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        var region = showcase.viewport;
        var x = (int)(region.x * screenWidth);
        var y = (int)(region.y * screenHeight);
        var width = Math.Max(1, (int)(region.width * screenWidth));
        var height = Math.Max(1, (int)(region.height * screenHeight));
        Render(showcase, width, height, Palette.ToRaylib(showcase.backgroundColor));
        // Render textures are stored upside down.
        var source = new Rectangle(0, 0, width, -height);
        Raylib.DrawTextureRec(_target.Texture, source, new Vector2(x, y), Raylib_cs.Color.White);
    }

    private void Render(WeaponShowcase showcase, int width, int height, Raylib_cs.Color background)
    {
        EnsureTarget(width, height);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(background);
        if (showcase is { cameraTransform: { } cameraTransform, ActiveModel: { model: { } model } view }) DrawModel(showcase, cameraTransform, view, model);
        Raylib.EndTextureMode();
    }

    private void DrawModel(WeaponShowcase showcase, Engine.Transform cameraTransform, WeaponModelView view, WeaponModel model)
    {
        var camera = GpuMeshes.CameraAt(cameraTransform, showcase.fieldOfView);
        var position = camera.Position;
        Rlgl.SetClipPlanes(0.05f, 50f);
        _meshes.BeginFrame();
        Raylib.BeginMode3D(camera);
        var lit = ShaderInputs.Lit(showcase.lighting, position);
        var shader = _shaders.For(lit);
        shader.BeginFrame(lit);
        var placement = GpuMeshes.Placement(view.transform.localToWorldMatrix);
        var meshes = model.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            shader.SetSurface(Palette.ToRaylib(meshes[i].Color), ShaderInputs.Rgb(meshes[i].Emission));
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
