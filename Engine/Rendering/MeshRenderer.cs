namespace Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane }

/// <summary>Draws a mesh (a primitive shape) with a flat colour at its object's placement.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> Enabled = new();

    public PrimitiveType primitive { get; set; } = PrimitiveType.Cube;
    public Color color { get; set; } = Color.white;
    public Material[] sharedMaterials { get; set; } = [];

    /// <summary>What is drawn: the mesh filter's mesh when there is one, else <see cref="primitive"/>.</summary>
    public PrimitiveType drawnPrimitive => GetComponent<MeshFilter>()?.sharedMesh?.primitive ?? primitive;

    /// <summary>The first material's colour when there is one, else <see cref="color"/>.</summary>
    public Color drawnColor => sharedMaterials.Length > 0 ? sharedMaterials[0].color : color;

    /// <summary>Every renderer that is active and enabled, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => Enabled;

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    static MeshRenderer() => Domain.RegisterReset(Enabled.Clear);
}
