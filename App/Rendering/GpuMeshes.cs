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

    private static Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        var count = Math.Min(source.vertexCount, Engine.Mesh.MaxVertices);
        var gpu = new Raylib_cs.Mesh(count, source.triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        for (var i = 0; i < count; i++)
        {
            vertices[i] = Mirror(source.vertices[i]);
            normals[i] = i < source.normals.Length ? Mirror(source.normals[i]) : Vector3.UnitY;
        }
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < source.triangles.Length && i < indices.Length; i++) indices[i] = (ushort)Math.Min(source.triangles[i], count - 1);
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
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
