using System.Numerics;

namespace Engine;

/// <summary>
/// Collects triangles of unit shapes placed by a matrix into one mesh. Faces are wound counter-clockwise as
/// seen from outside, the order the host's culling expects.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;

    public int vertexCount => _positions.Count;

    /// <summary>Vertices a shape adds, so a caller can start a new mesh before the 16-bit limit.</summary>
    public static int VerticesOf(PrimitiveType shape, int segments) => shape switch
    {
        PrimitiveType.Cube => 24,
        PrimitiveType.Plane => 4,
        PrimitiveType.Sphere => (segments / 2 + 1) * (segments + 1),
        PrimitiveType.Cylinder => segments * 4 + segments * 6,
        _ => (segments / 2 + 1) * (segments + 1) * 2 + segments * 10,
    };

    /// <summary>A cube of side 1 around the origin.</summary>
    public void AddBox(Matrix4x4 placement)
    {
        Place(placement);
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY);
    }

    /// <summary>A 1×1 square in the XZ plane facing up.</summary>
    public void AddPlane(Matrix4x4 placement)
    {
        Place(placement);
        Face(Vector3.UnitY, Vector3.UnitZ, 0f);
    }

    /// <summary>A 1×1 square in the XY plane facing -Z.</summary>
    public void AddQuad(Matrix4x4 placement)
    {
        Place(placement);
        Face(-Vector3.UnitZ, Vector3.UnitY, 0f);
    }

    /// <summary>A gable: the unit box's top drawn together into a ridge along X at the top.</summary>
    public void AddWedge(Matrix4x4 placement)
    {
        Place(placement);
        Face(-Vector3.UnitY, Vector3.UnitZ);
        var a = new Vector3(-0.5f, -0.5f, -0.5f);
        var b = new Vector3(0.5f, -0.5f, -0.5f);
        var c = new Vector3(0.5f, -0.5f, 0.5f);
        var d = new Vector3(-0.5f, -0.5f, 0.5f);
        var ridgeLeft = new Vector3(-0.5f, 0.5f, 0f);
        var ridgeRight = new Vector3(0.5f, 0.5f, 0f);
        Quad(a, b, ridgeRight, ridgeLeft, new Vector3(0, 0.5f, -1f));
        Quad(c, d, ridgeLeft, ridgeRight, new Vector3(0, 0.5f, 1f));
        Triangle(b, c, ridgeRight, Vector3.UnitX);
        Triangle(d, a, ridgeLeft, -Vector3.UnitX);
    }

    /// <summary>A cylinder of diameter 1 and height 1 around the origin; <paramref name="topScale"/> 0 makes a cone.</summary>
    public void AddCylinder(Matrix4x4 placement, int segments, float topScale = 1f)
    {
        Place(placement);
        segments = Math.Max(3, segments);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * 0.5f;
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * 0.5f;
            var slope = 0.5f * (1f - topScale);
            var n0 = Vector3.Normalize(d0 * 2f + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 * 2f + new Vector3(0, slope, 0));
            var bottom0 = d0 - new Vector3(0, 0.5f, 0);
            var bottom1 = d1 - new Vector3(0, 0.5f, 0);
            var top0 = d0 * topScale + new Vector3(0, 0.5f, 0);
            var top1 = d1 * topScale + new Vector3(0, 0.5f, 0);
            var first = Vertex(bottom0, n0);
            Vertex(bottom1, n1);
            Vertex(top1, n1);
            Vertex(top0, n0);
            Wind(first, first + 1, first + 2, (d0 + d1) * 0.5f);
            Wind(first, first + 2, first + 3, (d0 + d1) * 0.5f);
            Triangle(new Vector3(0, -0.5f, 0), bottom1, bottom0, -Vector3.UnitY);
            if (topScale > 0f) Triangle(new Vector3(0, 0.5f, 0), top0, top1, Vector3.UnitY);
        }
    }

    /// <summary>A sphere of diameter 1 around the origin.</summary>
    public void AddSphere(Matrix4x4 placement, int segments) => AddSphere(placement, segments, Vector3.Zero);

    /// <summary>A capsule of diameter 1 and height 2 along Y: a cylinder with a half-sphere at each end.</summary>
    public void AddCapsule(Matrix4x4 placement, int segments)
    {
        AddSphere(placement, segments, new Vector3(0, 0.5f, 0));
        AddSphere(placement, segments, new Vector3(0, -0.5f, 0));
        AddCylinder(placement, segments);
    }

    private void AddSphere(Matrix4x4 placement, int segments, Vector3 offset)
    {
        Place(placement);
        segments = Math.Max(4, segments);
        var rings = segments / 2;
        var start = _positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                Vertex(n * 0.5f + offset, n);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = start + r * (segments + 1) + s;
                var b = a + segments + 1;
                var outward = _positions[a] + _positions[b + 1] - 2f * Vector3.Transform(offset, _placement);
                Wind(a, b, b + 1, outward, transformed: true);
                Wind(a, b + 1, a + 1, outward, transformed: true);
            }
    }

    public Mesh ToMesh(string name) => new()
    {
        name = name,
        vertices = _positions.ToArray(),
        normals = _normals.ToArray(),
        triangles = _indices.ToArray(),
    };

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _indices.Clear();
    }

    private void Place(Matrix4x4 placement)
    {
        _placement = placement;
        _normalPlacement = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }

    /// <summary>A face of the unit box (at half a unit along <paramref name="normal"/>, or on the origin when <paramref name="offset"/> is 0).</summary>
    private void Face(Vector3 normal, Vector3 up, float offset = 0.5f)
    {
        var right = Vector3.Cross(normal, up) * 0.5f;
        var center = normal * offset;
        var v = up * 0.5f;
        Quad(center - right - v, center + right - v, center + right + v, center - right + v, normal);
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var n = Vector3.Normalize(outward);
        var first = Vertex(a, n);
        Vertex(b, n);
        Vertex(c, n);
        Vertex(d, n);
        Wind(first, first + 1, first + 2, outward);
        Wind(first, first + 2, first + 3, outward);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var n = Vector3.Normalize(outward);
        var first = Vertex(a, n);
        Vertex(b, n);
        Vertex(c, n);
        Wind(first, first + 1, first + 2, outward);
    }

    private int Vertex(Vector3 localPosition, Vector3 localNormal)
    {
        _positions.Add(Vector3.Transform(localPosition, _placement));
        var n = Vector3.TransformNormal(localNormal, _normalPlacement);
        _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle in the order that faces <paramref name="outward"/> (a local direction unless already placed).</summary>
    private void Wind(int a, int b, int c, Vector3 outward, bool transformed = false)
    {
        var worldOutward = transformed ? outward : Vector3.TransformNormal(outward, _normalPlacement);
        var pa = _positions[a];
        var cross = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        // In this left-handed world a counter-clockwise face's edge cross product points inward.
        if (Vector3.Dot(cross, worldOutward) > 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }
}

/// <summary>The built-in meshes of the primitive shapes, made once.</summary>
public static class PrimitiveMeshes
{
    private static readonly Mesh?[] Built = new Mesh?[5];

    public static Mesh Get(PrimitiveType type)
    {
        var slot = (int)type;
        return Built[slot] ??= Build(type);
    }

    private static Mesh Build(PrimitiveType type)
    {
        var builder = new MeshBuilder();
        switch (type)
        {
            case PrimitiveType.Cube: builder.AddBox(Matrix4x4.Identity); break;
            case PrimitiveType.Sphere: builder.AddSphere(Matrix4x4.Identity, 16); break;
            case PrimitiveType.Capsule: builder.AddCapsule(Matrix4x4.Identity, 16); break;
            case PrimitiveType.Cylinder: builder.AddCylinder(Matrix4x4.CreateScale(1f, 2f, 1f), 16); break;
            case PrimitiveType.Plane: builder.AddPlane(Matrix4x4.CreateScale(10f, 1f, 10f)); break;
        }
        var mesh = builder.ToMesh(type.ToString());
        mesh.primitive = type;
        return mesh;
    }
}
