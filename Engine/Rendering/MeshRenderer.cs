namespace Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane }

/// <summary>Draws a primitive mesh with a flat colour at its object's placement.</summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> Enabled = new();

    public PrimitiveType primitive { get; set; } = PrimitiveType.Cube;
    public Color color { get; set; } = Color.white;

    /// <summary>Every renderer that is active and enabled, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> Visible => Enabled;

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    static MeshRenderer() => Domain.RegisterReset(Enabled.Clear);
}
