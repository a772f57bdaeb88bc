using System.Numerics;
using App.Host;
using App.Rendering;
using Raylib_cs;

// usage: BareWindow --frames N --frame-time M [--meshes FILE] [--width W --height H]
// With no meshes it only clears the window; with a dump it redraws the dumped meshes through a plain Lambert shader.
var frames = 600;
var measured = 300;
var width = 540;
var height = 960;
string? meshes = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[i + 1]); break;
        case "--frame-time": measured = int.Parse(args[i + 1]); break;
        case "--meshes": meshes = args[i + 1]; break;
        case "--width": width = int.Parse(args[i + 1]); break;
        case "--height": height = int.Parse(args[i + 1]); break;
        default: Console.Error.WriteLine($"Unknown option '{args[i]}'."); return 2;
    }
}

var dump = meshes is null ? null : MeshDump.Read(meshes);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "bare");
Raylib.SetTargetFPS(0);
var scene = dump is null ? null : new PlainScene(dump);
var probe = new FrameTimeProbe(measured, frames);
var background = dump is null ? Color.Black : PlainScene.Unpack(dump.Background);
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    scene?.Draw();
    Raylib.EndDrawing();
    if (frame == 1) FrameTimeProbe.FirstFramePresented();
    probe.FramePresented(frame);
}
scene?.Dispose();
Raylib.CloseWindow();
return 0;

/// <summary>The dumped meshes uploaded once and drawn in their order with one plain shader.</summary>
sealed class PlainScene : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main() { normal = vec3(matNormal * vec4(vertexNormal, 0.0)); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { float light = 0.35 + 0.65 * max(dot(normalize(normal), normalize(vec3(0.4, 0.8, 0.3))), 0.0); finalColor = vec4(colDiffuse.rgb * light, 1.0); }
        """;

    private readonly MeshDump _dump;
    private readonly Mesh[] _meshes;
    private Material _material;
    private readonly Camera3D _camera;

    public PlainScene(MeshDump dump)
    {
        _dump = dump;
        _meshes = new Mesh[dump.Meshes.Count];
        for (var i = 0; i < _meshes.Length; i++) _meshes[i] = Upload(dump.Meshes[i]);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _camera = new Camera3D(dump.CameraPosition, dump.CameraTarget, dump.CameraUp, dump.FieldOfView, CameraProjection.Perspective);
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

    public unsafe void Draw()
    {
        Rlgl.SetClipPlanes(_dump.Near, _dump.Far);
        Raylib.BeginMode3D(_camera);
        foreach (var draw in _dump.Draws)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Unpack(draw.Rgba);
            Raylib.DrawMesh(_meshes[draw.Mesh], _material, draw.Placement);
        }
        Raylib.EndMode3D();
    }

    public static Color Unpack(uint rgba) => new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(_material);
    }
}
