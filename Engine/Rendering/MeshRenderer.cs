namespace Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane }

/// <summary>Draws its mesh filter's mesh (or a primitive shape) with its material's colour at its object's placement.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> Enabled = new();

    public PrimitiveType primitive { get; set; } = PrimitiveType.Cube;
    public Color color { get; set; } = Color.white;
    public Material[] sharedMaterials { get; set; } = [];

    /// <summary>The mesh filter's mesh when it has triangles, else the built-in mesh of the primitive drawn.</summary>
    public Mesh drawnMesh => GetComponent<MeshFilter>()?.sharedMesh is { hasTriangles: true } mesh ? mesh : PrimitiveMeshes.Get(drawnPrimitive);

    /// <summary>What is drawn when there are no triangles: the mesh filter's primitive when there is one, else <see cref="primitive"/>.</summary>
    public PrimitiveType drawnPrimitive => GetComponent<MeshFilter>()?.sharedMesh?.primitive ?? primitive;

    /// <summary>The first material's colour when there is one, else <see cref="color"/>.</summary>
    public Color drawnColor => sharedMaterials.Length > 0 ? sharedMaterials[0].color : color;

    public Color drawnEmission => sharedMaterials.Length > 0 ? sharedMaterials[0].emission : Color.black;

    /// <summary>A fully transparent surface: the renderer stays enabled but nothing of it is drawn.</summary>
    public bool drawsNothing => drawnColor.a <= 0f;

    /// <summary>Every renderer that is active and enabled, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => Enabled;

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    static MeshRenderer() => Domain.RegisterReset(Enabled.Clear);
}
