using System.Numerics;

namespace Engine;

internal enum SceneShape { Box, Wedge, Cylinder, Cone, Sphere, Plane, Quad }

internal enum SceneColliderShape { None, Box, Sphere, Capsule }

/// <summary>
/// One checked static object of a layout; with a grid it stands for count.X × count.Y × count.Z copies. Round
/// shapes are built of <see cref="Segments"/> sides.
/// </summary>
internal readonly record struct SceneObjectSpec(
    string Name, SceneShape Shape, Vector3 Position, Vector3 Size, Quaternion Rotation, int Material,
    SceneColliderShape Collider, int Layer, string Tag, (int x, int y, int z) Count, Vector3 Step, int Segments);

/// <summary>Where the scene is meant to be seen from: the sniper's perch.</summary>
internal readonly record struct ScenePerch(Vector3 Position, Vector3 LookAt, float FieldOfView);

/// <summary>A level scene read and checked from its files, ready to build.</summary>
internal sealed class SceneAsset
{
    public required string Name { get; init; }
    public required RenderSettings Settings { get; init; }
    public required Vector3 SunDirection { get; init; }
    public required Color SunColor { get; init; }
    public required float SunIntensity { get; init; }
    public required Material[] Materials { get; init; }
    public required List<SceneObjectSpec> Objects { get; init; }
    public ScenePerch? Perch { get; init; }
    /// <summary>Where people walk; null when the layout gives none.</summary>
    public (float cell, List<WalkableRect> areas)? Walkable { get; init; }
}
