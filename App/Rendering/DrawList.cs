using System.Numerics;
using Engine;
using Raylib_cs;

namespace App.Rendering;

/// <summary>
/// What the scene renderer draws this frame: the visible renderers whose bounds meet the view, opaque ones near to
/// far by their placement (so nearer surfaces hide farther ones before they are shaded) and see-through ones far to
/// near after them. Equally near renderers keep their order, so a surface laid on another (a lit window on its
/// pane) still wins where depth cannot tell them apart. Works in Raylib's space; its arrays grow and are reused.
/// </summary>
public sealed class DrawList
{
    private readonly Bin _opaque = new();
    private readonly Bin _seeThrough = new();
    private readonly Vector4[] _planes = new Vector4[6];

    public int OpaqueCount => _opaque.Count;
    public int SeeThroughCount => _seeThrough.Count;
    public MeshRenderer Opaque(int i) => _opaque.Renderers[i];
    public Matrix4x4 OpaquePlacement(int i) => _opaque.Placements[i];
    public MeshRenderer SeeThrough(int i) => _seeThrough.Renderers[i];
    public Matrix4x4 SeeThroughPlacement(int i) => _seeThrough.Placements[i];

    /// <summary>The renderers on the camera's <paramref name="layers"/> (one bit per layer) that lie in its view.</summary>
    public void Build(IReadOnlyList<MeshRenderer> renderers, Camera3D view, float aspect, float near, float far, int layers)
    {
        SetPlanes(view, aspect, near, far);
        _opaque.Count = 0;
        _seeThrough.Count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var color = renderer.drawnColor;
            if (color.a <= 0f || (layers & (1 << renderer.gameObject.layer)) == 0) continue;
            var localToWorld = renderer.transform.localToWorldMatrix;
            WorldBox(renderer.drawnMesh.bounds, localToWorld, out var center, out var extents);
            if (!InView(center, extents)) continue;
            var distance = Vector3.DistanceSquared(GpuMeshes.Mirror(localToWorld.Translation), view.Position);
            var placement = GpuMeshes.Placement(localToWorld);
            if (color.a >= 1f) _opaque.Add(renderer, placement, distance);
            else _seeThrough.Add(renderer, placement, -distance);
        }
        _opaque.Sort();
        _seeThrough.Sort();
    }

    /// <summary>The mesh box placed in the world, mirrored into Raylib's space.</summary>
    private static void WorldBox(Engine.Bounds local, Matrix4x4 m, out Vector3 center, out Vector3 extents)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        center = GpuMeshes.Mirror(c);
    }

    private void SetPlanes(Camera3D view, float aspect, float near, float far)
    {
        var m = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up)
            * Matrix4x4.CreatePerspectiveFieldOfView(view.FovY * MathX.Deg2Rad, aspect, near, far);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = w + x;
        _planes[1] = w - x;
        _planes[2] = w + y;
        _planes[3] = w - y;
        _planes[4] = z;
        _planes[5] = w - z;
    }

    private bool InView(Vector3 center, Vector3 extents)
    {
        foreach (var plane in _planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            // The box corner farthest along the plane's normal; if even it is behind, the whole box is.
            var reach = MathF.Abs(normal.X) * extents.X + MathF.Abs(normal.Y) * extents.Y + MathF.Abs(normal.Z) * extents.Z;
            if (Vector3.Dot(normal, center) + plane.W + reach < 0f) return false;
        }
        return true;
    }

    private sealed class Bin
    {
        public MeshRenderer[] Renderers = new MeshRenderer[64];
        public Matrix4x4[] Placements = new Matrix4x4[64];
        private double[] _keys = new double[64];
        private int[] _order = new int[64];
        private MeshRenderer[] _sortedRenderers = new MeshRenderer[64];
        private Matrix4x4[] _sortedPlacements = new Matrix4x4[64];
        public int Count;

        public void Add(MeshRenderer renderer, Matrix4x4 placement, float distance)
        {
            if (Count == Renderers.Length)
            {
                var size = Count * 2;
                Array.Resize(ref Renderers, size);
                Array.Resize(ref Placements, size);
                Array.Resize(ref _keys, size);
                Array.Resize(ref _order, size);
                Array.Resize(ref _sortedRenderers, size);
                Array.Resize(ref _sortedPlacements, size);
            }
            Renderers[Count] = renderer;
            Placements[Count] = placement;
            // The index breaks ties, which keeps the sort stable.
            _keys[Count] = distance * 1048576.0 + Count;
            _order[Count] = Count;
            Count++;
        }

        public void Sort()
        {
            Array.Sort(_keys, _order, 0, Count);
            for (var i = 0; i < Count; i++)
            {
                _sortedRenderers[i] = Renderers[_order[i]];
                _sortedPlacements[i] = Placements[_order[i]];
            }
            (Renderers, _sortedRenderers) = (_sortedRenderers, Renderers);
            (Placements, _sortedPlacements) = (_sortedPlacements, Placements);
        }
    }
}
