using System.Numerics;

namespace Engine;

/// <summary>The flat top of one solid box of a scene, turned about the vertical only.</summary>
public readonly record struct FootingRect(Vector2 Centre, Vector2 HalfSize, float Yaw, float Height)
{
    public bool Contains(float x, float z)
    {
        var (sin, cos) = MathF.SinCos(-Yaw);
        var dx = x - Centre.X;
        var dz = z - Centre.Y;
        var localX = dx * cos + dz * sin;
        var localZ = -dx * sin + dz * cos;
        return MathF.Abs(localX) <= HalfSize.X && MathF.Abs(localZ) <= HalfSize.Y;
    }
}

/// <summary>
/// Where a level scene's solid geometry carries someone standing: the tops of its box colliders that lie level
/// (roofs, balconies, ledges, floors), read without building the scene; cached per scene.
/// </summary>
public static class SceneFooting
{
    private const float Tolerance = 0.15f;
    private static readonly Dictionary<string, IReadOnlyList<FootingRect>> Known = new(StringComparer.Ordinal);

    static SceneFooting() => Domain.RegisterReset(static () => Known.Clear());

    /// <summary>The scene's level box tops; empty when the scene cannot be read.</summary>
    public static IReadOnlyList<FootingRect> Of(string sceneName)
    {
        if (Known.TryGetValue(sceneName, out var tops)) return tops;
        tops = SceneAssetReader.Exists(sceneName) && SceneAssetReader.Read(sceneName) is { } asset ? Tops(asset) : [];
        Known[sceneName] = tops;
        return tops;
    }

    /// <summary>Whether feet at the point rest on one of the tops, within a hand's breadth of its height.</summary>
    public static bool Supports(IReadOnlyList<FootingRect> tops, Vector3 feet)
    {
        foreach (var top in tops)
            if (MathF.Abs(feet.Y - top.Height) <= Tolerance && top.Contains(feet.X, feet.Z)) return true;
        return false;
    }

    private static List<FootingRect> Tops(SceneAsset asset)
    {
        var tops = new List<FootingRect>();
        foreach (var spec in asset.Objects)
        {
            if (spec.Collider != SceneColliderShape.Box || spec.Shape == SceneShape.Quad || spec.Shape == SceneShape.Wedge) continue;
            // Only a box turned about the vertical has a level top.
            var up = Vector3.Transform(Vector3.UnitY, spec.Rotation);
            if (up.Y < 0.9999f) continue;
            var forward = Vector3.Transform(Vector3.UnitZ, spec.Rotation);
            var yaw = MathF.Atan2(forward.X, forward.Z);
            var top = spec.Shape == SceneShape.Plane ? 0f : spec.Size.Y / 2f;
            foreach (var copy in SceneAssetBuilder.Copies(spec))
                tops.Add(new FootingRect(new Vector2(copy.Translation.X, copy.Translation.Z), new Vector2(spec.Size.X / 2f, spec.Size.Z / 2f), yaw, copy.Translation.Y + top));
        }
        return tops;
    }
}
