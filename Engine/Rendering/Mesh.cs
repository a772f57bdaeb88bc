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

    public int vertexCount => vertices.Length;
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
