namespace Engine;

/// <summary>Mesh data; the desktop host draws meshes as the primitive shape they stand for.</summary>
public sealed class Mesh
{
    public string name { get; set; } = "";
    public PrimitiveType primitive { get; set; } = PrimitiveType.Cube;
}

/// <summary>Surface look of a renderer: a flat colour.</summary>
public sealed class Material
{
    public string name { get; set; } = "";
    public Color color { get; set; } = Color.white;
}

/// <summary>Holds the mesh its object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh { get; set; }
}
