namespace Engine;

/// <summary>The walkable ground a level scene's layout authors, read without building the scene; cached per scene.</summary>
public static class SceneWalkableAreas
{
    private static readonly Dictionary<string, IReadOnlyList<WalkableRect>> Known = new(StringComparer.Ordinal);

    static SceneWalkableAreas() => Domain.RegisterReset(static () => Known.Clear());

    /// <summary>The scene's walkable rectangles; empty when its layout authors none or the scene cannot be read.</summary>
    public static IReadOnlyList<WalkableRect> Of(string sceneName)
    {
        if (Known.TryGetValue(sceneName, out var areas)) return areas;
        areas = SceneAssetReader.Exists(sceneName) && SceneAssetReader.Read(sceneName)?.Walkable is { } walkable ? walkable.areas : [];
        Known[sceneName] = areas;
        return areas;
    }

    /// <summary>Whether a point lies on one of the rectangles, within half a metre of its height.</summary>
    public static bool Contains(IReadOnlyList<WalkableRect> areas, System.Numerics.Vector3 point)
    {
        foreach (var area in areas)
            if (area.Contains(point.X, point.Z) && MathF.Abs(point.Y - area.Height) <= 0.5f) return true;
        return false;
    }
}
