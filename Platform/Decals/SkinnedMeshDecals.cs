using System.Numerics;
using Engine;

namespace Platform.Decals;

/// <summary>
/// Projects decals onto an animated mesh: the projector looks along its forward axis and marks the first
/// drawn surface of the mesh within its depth. The mark is a thin patch lying on that surface, carried by
/// the body part it landed on, so it moves with the part; each texture of a mesh keeps its last
/// <see cref="DecalMap.Capacity"/> marks.
/// </summary>
public static class SkinnedMeshDecals
{
    public const string DefaultTextureName = "_DecalColorMap";

    // A patch floats this far off the surface so the surface does not hide it.
    private const float Lift = 0.004f;
    private const float Thickness = 0.002f;

    /// <summary>
    /// Marks <paramref name="mesh"/> (its renderers and those of its children) where the projector at
    /// <paramref name="position"/> and <paramref name="rotation"/> meets it within <paramref name="depth"/>
    /// metres, with a patch of <paramref name="size"/> in the projector's colour. False when it meets nothing.
    /// </summary>
    public static bool RenderDecal(Transform mesh, Material projector, Vector3 position, Quaternion rotation, Vector2 size,
        float depth = 0.5f, string textureName = DefaultTextureName)
    {
        var direction = Vector3.Transform(Vector3.UnitZ, rotation);
        MeshRenderer? target = null;
        var nearest = float.MaxValue;
        Vector3 point = default, normal = default;
        foreach (var renderer in mesh.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.GetComponent<ProjectedDecal>() is not null) continue;
            if (!PrimitiveSurface.Raycast(renderer, position, direction, depth, out var distance, out var at, out var n) || distance >= nearest) continue;
            nearest = distance;
            target = renderer;
            point = at;
            normal = n;
        }
        if (target is null) return false;
        var part = target.transform.parent ?? target.transform;
        var patch = DecalMap.For(mesh.gameObject, textureName).Take();
        patch.transform.SetParent(part, worldPositionStays: false);
        patch.transform.SetPositionAndRotation(point + normal * Lift, MathX.FromToRotation(Vector3.UnitY, normal));
        // A patch wider than the part it lies on would stand off its curve.
        var fit = SmallestWidth(target.transform) * 0.9f;
        patch.transform.localScale = new Vector3(MathF.Min(size.X, fit), Thickness, MathF.Min(size.Y, fit));
        patch.GetComponent<MeshRenderer>()!.sharedMaterials = [projector];
        patch.SetActive(true);
        return true;
    }

    private static float SmallestWidth(Transform shape)
    {
        var scale = shape.lossyScale;
        return MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }
}

/// <summary>Marks a decal's patch, so later projections pass through it.</summary>
public sealed class ProjectedDecal : Component
{
}

/// <summary>The decal patches of one texture of one mesh; the oldest is reused once all are in use.</summary>
public sealed class DecalMap : Component
{
    public const int Capacity = 8;

    private readonly List<GameObject> _patches = new();
    private int _next;

    public string textureName { get; private set; } = "";

    protected override bool AllowMultiple => true;

    public IReadOnlyList<GameObject> Patches => _patches;

    public static DecalMap For(GameObject mesh, string textureName)
    {
        foreach (var map in mesh.GetComponents<DecalMap>())
            if (map.textureName == textureName) return map;
        var created = mesh.AddComponent<DecalMap>();
        created.textureName = textureName;
        return created;
    }

    internal GameObject Take()
    {
        if (_patches.Count < Capacity)
        {
            var patch = new GameObject(textureName + " Decal");
            patch.SetActive(false);
            patch.AddComponent<ProjectedDecal>();
            patch.AddComponent<MeshRenderer>().primitive = PrimitiveType.Cylinder;
            _patches.Add(patch);
            return patch;
        }
        var oldest = _patches[_next];
        _next = (_next + 1) % Capacity;
        return oldest;
    }
}
