using System.Numerics;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// Uploads each engine mesh once, on its first draw, and frees a mesh no longer drawn for a while (its scene
/// was unloaded). Nothing is created or uploaded for a mesh already drawn.
/// </summary>
public sealed class GpuMeshes : IDisposable
{
    private const int FramesBeforeRelease = 120;

    private readonly Dictionary<Engine.Mesh, (Raylib_cs.Mesh gpu, int lastFrame)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.Mesh> _stale = new();
    private int _frame;

    public void BeginFrame() => _frame++;

    public Raylib_cs.Mesh Get(Engine.Mesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry))
        {
            _uploaded[mesh] = (entry.gpu, _frame);
            return entry.gpu;
        }
        var gpu = Upload(mesh);
        _uploaded[mesh] = (gpu, _frame);
        return gpu;
    }

    /// <summary>Frees the meshes that have not been drawn lately.</summary>
    public void EndFrame()
    {
        foreach (var (mesh, entry) in _uploaded)
            if (_frame - entry.lastFrame > FramesBeforeRelease) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Raylib.UnloadMesh(_uploaded[mesh].gpu);
            _uploaded.Remove(mesh);
        }
        _stale.Clear();
    }

    /// <summary>
    /// Uploads the mesh and frees Raylib's copy of its vertices and normals in main memory: drawing reads them from
    /// the GPU's buffers, and the engine mesh keeps them for anything else. The indices stay, since Raylib draws a
    /// mesh without them as a plain list of triangles.
    /// </summary>
    private static unsafe Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        var (vertexCount, indexCount) = Counts(source);
        var gpu = new Raylib_cs.Mesh(vertexCount, indexCount / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        Convert(source, gpu.VerticesAs<Vector3>(), gpu.NormalsAs<Vector3>(), gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        gpu.Vertices = null;
        gpu.Normals = null;
        return gpu;
    }

    /// <summary>The data the GPU is given for the mesh, in Raylib's handedness.</summary>
    public static MeshDump.MeshData DataOf(Engine.Mesh source)
    {
        var (vertexCount, indexCount) = Counts(source);
        var data = new MeshDump.MeshData(new Vector3[vertexCount], new Vector3[vertexCount], new ushort[indexCount]);
        Convert(source, data.Vertices, data.Normals, data.Indices);
        return data;
    }

    private static (int vertices, int indices) Counts(Engine.Mesh source) =>
        (Math.Min(source.vertexCount, Engine.Mesh.MaxVertices), source.triangles.Length / 3 * 3);

    private static void Convert(Engine.Mesh source, Span<Vector3> vertices, Span<Vector3> normals, Span<ushort> indices)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Mirror(source.vertices[i]);
            normals[i] = i < source.normals.Length ? Mirror(source.normals[i]) : Vector3.UnitY;
        }
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)Math.Min(source.triangles[i], vertices.Length - 1);
    }

    /// <summary>The world is left-handed and Raylib right-handed: Z is mirrored on the way in.</summary>
    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A world placement as Raylib draws it: mirrored on both sides like the mesh data, in column vectors.</summary>
    public static Matrix4x4 Placement(Matrix4x4 localToWorld) => Matrix4x4.Transpose(MirrorZ * localToWorld * MirrorZ);

    /// <summary>A perspective camera at the transform, looking along its forward axis.</summary>
    public static Camera3D CameraAt(Engine.Transform transform, float fieldOfView) => new()
    {
        Position = Mirror(transform.position),
        Target = Mirror(transform.position + transform.forward),
        Up = Mirror(transform.up),
        FovY = fieldOfView,
        Projection = CameraProjection.Perspective,
    };

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values) Raylib.UnloadMesh(entry.gpu);
        _uploaded.Clear();
    }
}
