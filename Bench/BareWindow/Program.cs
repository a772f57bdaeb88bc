using System.Numerics;
using App.Host;
using App.Rendering;
using Raylib_cs;

// usage: BareWindow --frames N --frame-time M [--meshes FILE (--shaders DIR | --plain)] [--ui] [--width W --height H]
// With no meshes it only clears the window. With a dump it redraws the dumped frame: through the game's shaders in
// DIR (lighting, sky, see-through meshes after the sky, rain) or, with --plain, through Raylib's default shader.
// --ui blends a window-sized layer over it each frame, as a UI over a world is.
var frames = 600;
var measured = 300;
var width = 540;
var height = 960;
string? meshes = null;
string? shaders = null;
var plain = false;
var ui = false;
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"'{args[i]}' needs a value.");
    switch (args[i])
    {
        case "--frames": frames = int.Parse(Next()); break;
        case "--frame-time": measured = int.Parse(Next()); break;
        case "--meshes": meshes = Next(); break;
        case "--shaders": shaders = Next(); break;
        case "--plain": plain = true; break;
        case "--ui": ui = true; break;
        case "--width": width = int.Parse(Next()); break;
        case "--height": height = int.Parse(Next()); break;
        default: Console.Error.WriteLine($"Unknown option '{args[i]}'."); return 2;
    }
}
if (meshes is not null && shaders is null == !plain)
{
    Console.Error.WriteLine("A redraw takes either --shaders DIR or --plain.");
    return 2;
}

// The game's heap settings, so both sides' C heaps behave alike.
if (!NativeHeap.KeepLargeBlocksApart()) Console.Error.WriteLine("The C library refused a fixed threshold for large blocks.");
var dump = meshes is null ? null : MeshDump.Read(meshes);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "bare");
Raylib.SetTargetFPS(0);
var scene = dump is null ? null : new DumpedScene(dump, shaders);
var layer = ui ? new WindowLayer(width, height) : null;
var probe = new FrameTimeProbe(measured, frames);
var background = dump is null ? Color.Black : DumpedScene.Unpack(dump.Background);
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    scene?.Draw(width, height);
    layer?.Draw();
    Raylib.EndDrawing();
    if (frame == 1) FrameTimeProbe.FirstFramePresented();
    probe.FramePresented(frame);
}
scene?.Dispose();
layer?.Dispose();
Raylib.CloseWindow();
return 0;

/// <summary>
/// The dumped meshes uploaded once and drawn in their order: through the game's lighting shader with the opaque ones,
/// then the sky, then the see-through ones and the rain, as the game drew them; or all through Raylib's default shader.
/// </summary>
sealed class DumpedScene : IDisposable
{
    private readonly MeshDump _dump;
    private readonly Mesh[] _meshes;
    private readonly Camera3D _camera;
    private readonly LitShaders? _shaders;
    private readonly SkyPainter? _sky;
    private Material _plain;

    /// <param name="shaderFolder">The game's shaders; none for Raylib's default one.</param>
    public DumpedScene(MeshDump dump, string? shaderFolder)
    {
        _dump = dump;
        _meshes = new Mesh[dump.Meshes.Count];
        for (var i = 0; i < _meshes.Length; i++) _meshes[i] = Upload(dump.Meshes[i]);
        _camera = new Camera3D(dump.CameraPosition, dump.CameraTarget, dump.CameraUp, dump.FieldOfView, CameraProjection.Perspective);
        if (shaderFolder is null)
        {
            _plain = Raylib.LoadMaterialDefault();
            return;
        }
        _shaders = new LitShaders(shaderFolder);
        // Built before the first frame, as the game has its variant by the time it is measured.
        _shaders.For(dump.Lit);
        if (dump.Sky is not null) _sky = new SkyPainter(shaderFolder);
    }

    private static Mesh Upload(MeshDump.MeshData data)
    {
        var mesh = new Mesh(data.Vertices.Length, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        data.Vertices.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public unsafe void Draw(int width, int height)
    {
        Rlgl.SetClipPlanes(_dump.Near, _dump.Far);
        Raylib.BeginMode3D(_camera);
        var draws = _dump.Draws;
        if (_shaders is null)
        {
            foreach (var draw in draws)
            {
                _plain.Maps[(int)MaterialMapIndex.Albedo].Color = Unpack(draw.Rgba);
                Raylib.DrawMesh(_meshes[draw.Mesh], _plain, draw.Placement);
            }
            Raylib.EndMode3D();
            return;
        }
        var lit = _dump.Lit;
        var shader = _shaders.For(lit);
        shader.BeginFrame(lit);
        for (var i = 0; i < _dump.OpaqueDraws; i++) Draw(shader, draws[i]);
        if (_dump.Sky is { } sky) _sky!.Draw(sky);
        for (var i = _dump.OpaqueDraws; i < draws.Count; i++) Draw(shader, draws[i]);
        Raylib.EndMode3D();
        if (_dump.RainIntensity > 0f) RainOverlay.Draw(_dump.RainIntensity, _dump.Time, width, height);
    }

    private void Draw(LitShader shader, MeshDump.Draw draw)
    {
        shader.SetSurface(Unpack(draw.Rgba), draw.Emission);
        Raylib.DrawMesh(_meshes[draw.Mesh], shader.Material, draw.Placement);
    }

    public static Color Unpack(uint rgba) => new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        if (_shaders is null) Raylib.UnloadMaterial(_plain);
        _shaders?.Dispose();
        _sky?.Dispose();
    }
}

/// <summary>A see-through layer the size of the window, blended over everything each frame.</summary>
sealed class WindowLayer : IDisposable
{
    private readonly Texture2D _texture;

    public WindowLayer(int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public void Draw() => Raylib.DrawTexture(_texture, 0, 0, Color.White);

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
