using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The flying bullet of each bullet type as plain shapes, tip along +Z: a copper jacket for the default round,
/// a matte black one for the silent round, a glowing red tip for double damage.
/// </summary>
public static class BulletModels
{
    private static readonly Dictionary<BulletType, WeaponModel> Built = new();

    static BulletModels() => Domain.RegisterReset(Built.Clear);

    // Drawn a little larger than life, so it reads in the cinematic.
    private static readonly WeaponPart[] Parts =
    [
        new(WeaponPartShape.Cylinder, WeaponSurface.Receiver, new Vector3(0.018f, 0.018f, 0.045f), new Vector3(0f, 0f, -0.008f)),
        new(WeaponPartShape.Cylinder, WeaponSurface.Barrel, new Vector3(0.019f, 0.019f, 0.009f), new Vector3(0f, 0f, -0.032f)),
        new(WeaponPartShape.Sphere, WeaponSurface.Accent, new Vector3(0.018f, 0.018f, 0.036f), new Vector3(0f, 0f, 0.015f)),
    ];

    private static readonly Color Copper = new(0.78f, 0.45f, 0.22f);

    public static WeaponModel For(BulletType type)
    {
        if (Built.TryGetValue(type, out var model)) return model;
        var finish = type switch
        {
            BulletType.Silent => new WeaponFinish(new Color(0.12f, 0.12f, 0.13f), Copper, new Color(0.2f, 0.2f, 0.22f), new Color(0.1f, 0.1f, 0.1f), 0.1f),
            BulletType.DoubleDamage => new WeaponFinish(Copper, Copper, new Color(0.6f, 0.5f, 0.3f), new Color(1f, 0.15f, 0.1f), 0.45f),
            _ => new WeaponFinish(Copper, Copper, new Color(0.72f, 0.6f, 0.32f), Copper, 0.35f),
        };
        return Built[type] = new WeaponModel("Bullet." + type, Parts, finish);
    }

    /// <summary>A template part that draws the model, one renderer per surface, under <paramref name="parent"/>.</summary>
    public static GameObject BuildTemplate(WeaponModel model, Transform parent)
    {
        var root = GameObject.CreateTemplate(model.Name);
        root.transform.SetParent(parent, false);
        foreach (var part in model.Meshes)
        {
            var piece = GameObject.CreateTemplate(part.Mesh.name);
            piece.transform.SetParent(root.transform, false);
            piece.AddComponent<MeshFilter>().sharedMesh = part.Mesh;
            piece.AddComponent<MeshRenderer>().sharedMaterials = [new Material { name = part.Mesh.name, color = part.Color, emission = part.Emission }];
        }
        return root;
    }
}
