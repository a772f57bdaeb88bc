using System.Numerics;
using Engine;

namespace Game;

public enum WeaponPartShape { Box, Cylinder, Sphere, Wedge }

/// <summary>Which of a skin's colours a part wears.</summary>
public enum WeaponSurface { Receiver, Furniture, Barrel, Accent, Lens }

/// <summary>One piece of a rifle model: a unit shape scaled to its size, turned and placed, in metres; the muzzle points along +Z.</summary>
public readonly record struct WeaponPart(WeaponPartShape Shape, WeaponSurface Surface, Vector3 Size, Vector3 Position, Vector3 RotationDegrees = default);

/// <summary>A skin's colours per surface; a metallic finish adds a faint glow so it catches the eye under flat light.</summary>
public sealed record WeaponFinish(Color Receiver, Color Furniture, Color Barrel, Color Accent, float Sheen = 0f)
{
    public static readonly Color LensColor = new(0.12f, 0.35f, 0.55f);

    public Color ColorOf(WeaponSurface surface) => surface switch
    {
        WeaponSurface.Receiver => Receiver,
        WeaponSurface.Furniture => Furniture,
        WeaponSurface.Barrel => Barrel,
        WeaponSurface.Accent => Accent,
        _ => LensColor,
    };

    public Color EmissionOf(WeaponSurface surface) => surface == WeaponSurface.Lens
        ? new Color(0.05f, 0.18f, 0.3f)
        : Scaled(ColorOf(surface), Sheen);

    private static Color Scaled(Color c, float f) => new(c.r * f, c.g * f, c.b * f);
}

/// <summary>
/// A rifle as plain shapes: the silhouette of its weapon and the finish of its skin. The meshes are merged
/// per surface once, when first drawn, and shared by everything that draws the rifle.
/// </summary>
public sealed class WeaponModel
{
    private WeaponModelMesh[]? _meshes;
    private (Vector3, Vector3)? _bounds;

    public WeaponModel(string name, IReadOnlyList<WeaponPart> parts, WeaponFinish finish)
    {
        Name = name;
        Parts = parts;
        Finish = finish;
    }

    public string Name { get; }
    public IReadOnlyList<WeaponPart> Parts { get; }
    public WeaponFinish Finish { get; }

    /// <summary>The corners of the box around every drawn vertex, rotated parts included.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => _bounds ??= MeasureBounds();

    public Vector3 Center => (Bounds.Min + Bounds.Max) * 0.5f;

    /// <summary>The longest side of <see cref="Bounds"/>: butt to muzzle for any rifle.</summary>
    public float Length
    {
        get
        {
            var size = Bounds.Max - Bounds.Min;
            return MathF.Max(size.Z, MathF.Max(size.X, size.Y));
        }
    }

    private (Vector3, Vector3) MeasureBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // A model only measured (a skin the showcase hides, an icon) keeps no meshes: they are built again to be drawn.
        foreach (var mesh in _meshes ?? WeaponModelMesh.Build(this))
            foreach (var vertex in mesh.Mesh.vertices)
            {
                min = Vector3.Min(min, vertex);
                max = Vector3.Max(max, vertex);
            }
        return min.X <= max.X ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    public IReadOnlyList<WeaponModelMesh> Meshes => _meshes ??= WeaponModelMesh.Build(this);
}

/// <summary>The merged triangles of one surface of a model, with the colour and glow it is drawn in.</summary>
public sealed record WeaponModelMesh(Mesh Mesh, Color Color, Color Emission)
{
    private const int Segments = 14;

    public static WeaponModelMesh[] Build(WeaponModel model)
    {
        var meshes = new List<WeaponModelMesh>();
        var builder = new MeshBuilder();
        foreach (var surface in Enum.GetValues<WeaponSurface>())
        {
            builder.Clear();
            foreach (var part in model.Parts)
                if (part.Surface == surface) Add(builder, part);
            if (builder.vertexCount == 0) continue;
            meshes.Add(new WeaponModelMesh(builder.ToMesh(model.Name + "." + surface), model.Finish.ColorOf(surface), model.Finish.EmissionOf(surface)));
        }
        return [.. meshes];
    }

    private static void Add(MeshBuilder builder, WeaponPart part)
    {
        var r = part.RotationDegrees * (MathF.PI / 180f);
        var placement = Matrix4x4.CreateScale(part.Size) * Matrix4x4.CreateFromYawPitchRoll(r.Y, r.X, r.Z) * Matrix4x4.CreateTranslation(part.Position);
        switch (part.Shape)
        {
            // Cylinders stand along Y; a rifle's round parts lie along Z.
            case WeaponPartShape.Cylinder:
                builder.AddCylinder(Matrix4x4.CreateScale(part.Size.X, part.Size.Z, part.Size.Y) * Matrix4x4.CreateRotationX(MathF.PI / 2f)
                    * Matrix4x4.CreateFromYawPitchRoll(r.Y, r.X, r.Z) * Matrix4x4.CreateTranslation(part.Position), Segments);
                break;
            case WeaponPartShape.Sphere:
                builder.AddSphere(placement, Segments);
                break;
            case WeaponPartShape.Wedge:
                builder.AddWedge(placement);
                break;
            default:
                builder.AddBox(placement);
                break;
        }
    }
}
