using Engine;
using Platform.Particles;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Draws the 3D world through the main camera: the meshes in view through the scene's variant of the lighting
/// shader (its sun, ambient light, fog and wet ground), opaque ones near to far, then the sky into what they left
/// empty, see-through meshes, tracers and particles, then rain streaks in front of the camera.
/// The world is left-handed and Raylib right-handed, so Z is mirrored on the way in.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShaders _shaders = new(ShaderFolder);
    private readonly GpuMeshes _meshes = new();
    private readonly ParticleRenderer _particles = new();
    // Made with the first sky drawn: the splash and the menus have none.
    private SkyPainter? _sky;
    private readonly DrawList _list = new();

    public static string ShaderFolder => Path.Combine(Application.dataPath, "Shaders");

    /// <summary>When set, every mesh drawn is also recorded into it.</summary>
    public MeshDumpRecorder? Recorder { get; set; }

    /// <summary>
    /// Clears the window to <paramref name="background"/> and draws the world on it; false, leaving the window
    /// untouched, when there is no world to draw.
    /// </summary>
    public bool Draw(Engine.Color background)
    {
        var camera = Engine.Camera.main;
        if (camera is null) return false;
        var settings = RenderSettings.active;
        var area = camera.pixelRect;
        var scale = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());

        var view = GpuMeshes.CameraAt(camera.transform, camera.fieldOfView);
        Rlgl.SetClipPlanes(camera.nearClipPlane, camera.farClipPlane);
        Recorder?.View(view, camera.nearClipPlane, camera.farClipPlane, Palette.ToRaylib(camera.backgroundColor));
        _list.Build(MeshRenderer.Visible, view, camera.aspect, camera.nearClipPlane, camera.farClipPlane, camera.cullingMask);
        if (_list.OpaqueCount + _list.SeeThroughCount == 0 && !settings.sky && !settings.rain && LineRenderer.Visible.Count == 0
            && ParticleSystem.Visible.Count == 0)
            return false;
        var lit = ShaderInputs.Lit(settings, view.Position);
        SkyFrame? sky = settings.sky ? ShaderInputs.Sky(settings, camera, area.height * scale, area.yMax * scale) : null;
        var rain = settings.rain ? settings.rainIntensity : 0f;
        var time = (float)Time.timeAsDouble;
        Recorder?.Frame(lit, sky, rain, time, _list.OpaqueCount);
        Raylib.ClearBackground(Palette.ToRaylib(background));
        _meshes.BeginFrame();
        Raylib.BeginMode3D(view);
        UseViewport(area, scale, camera);
        var shader = _shaders.For(lit);
        shader.BeginFrame(lit);
        for (var i = 0; i < _list.OpaqueCount; i++) DrawRenderer(shader, _list.Opaque(i), _list.OpaquePlacement(i));
        if (sky is { } skyFrame) (_sky ??= new SkyPainter(ShaderFolder)).Draw(skyFrame);
        for (var i = 0; i < _list.SeeThroughCount; i++) DrawRenderer(shader, _list.SeeThrough(i), _list.SeeThroughPlacement(i));
        DrawLines();
        _particles.Draw(camera.transform, settings);
        Raylib.EndMode3D();
        _meshes.EndFrame();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

        if (rain > 0f) DrawRain(rain, time, area);
        return true;
    }

    // The camera draws into its own part of the window (above a banner, say), so the middle of that part is where
    // it looks; the projection is set again for that part's shape, as the 3D mode set it up for the whole window.
    private static void UseViewport(Engine.Rect area, float scale, Engine.Camera camera)
    {
        Rlgl.Viewport((int)MathF.Round(area.x * scale), (int)MathF.Round(area.y * scale),
            (int)MathF.Round(area.width * scale), (int)MathF.Round(area.height * scale));
        var top = camera.nearClipPlane * MathF.Tan(camera.fieldOfView * 0.5f * MathX.Deg2Rad);
        var right = top * camera.aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, camera.nearClipPlane, camera.farClipPlane);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    // The streaks fall over the camera's part of the window only.
    private static void DrawRain(float rain, float time, Engine.Rect area)
    {
        var left = (int)area.x;
        var top = (int)(Raylib.GetScreenHeight() - area.yMax);
        Raylib.BeginScissorMode(left, top, (int)area.width, (int)area.height);
        Rlgl.PushMatrix();
        Rlgl.Translatef(left, top, 0f);
        RainOverlay.Draw(rain, time, (int)area.width, (int)area.height);
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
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

    private void DrawRenderer(LitShader shader, MeshRenderer renderer, System.Numerics.Matrix4x4 placement)
    {
        var source = renderer.drawnMesh;
        var mesh = _meshes.Get(source);
        var color = Palette.ToRaylib(renderer.drawnColor);
        var emission = ShaderInputs.Rgb(renderer.drawnEmission);
        shader.SetSurface(color, emission);
        Raylib.DrawMesh(mesh, shader.Material, placement);
        Recorder?.Add(source, placement, color, emission);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _particles.Dispose();
        _sky?.Dispose();
        _shaders.Dispose();
    }
}
