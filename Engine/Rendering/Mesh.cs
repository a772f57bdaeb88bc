using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle data (positions, normals, triangle indices) or, with no vertices, the primitive shape it stands for.
/// Indices are 16-bit, so one mesh holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    public string name { get; set; } = "";
    public PrimitiveType primitive { get; set; } = PrimitiveType.Cube;
    public Vector3[] vertices { get; set; } = [];
    public Vector3[] normals { get; set; } = [];
    public int[] triangles { get; set; } = [];

    private Vector3[]? _boundsOf;
    private Bounds _bounds;

    public int vertexCount => vertices.Length;

    /// <summary>The box around the vertices in the mesh's own space, worked out once per vertex array.</summary>
    public Bounds bounds
    {
        get
        {
            if (ReferenceEquals(_boundsOf, vertices)) return _bounds;
            var low = new Vector3(float.PositiveInfinity);
            var high = new Vector3(float.NegativeInfinity);
            foreach (var v in vertices)
            {
                low = Vector3.Min(low, v);
                high = Vector3.Max(high, v);
            }
            _bounds = vertices.Length == 0 ? default : new Bounds((low + high) * 0.5f, high - low);
            _boundsOf = vertices;
            return _bounds;
        }
    }
    public bool hasTriangles => vertices.Length > 0 && triangles.Length > 0;
}

/// <summary>Surface look of a renderer: a base colour and an emitted colour that glows regardless of light.</summary>
public sealed class Material
{
    public string name { get; set; } = "";
    public Color color { get; set; } = Color.white;
    public Color emission { get; set; } = Color.black;
}

/// <summary>Holds the mesh its object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh { get; set; }
}
