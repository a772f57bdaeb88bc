using System.Numerics;

namespace Engine;

/// <summary>One flat walkable rectangle of a level: its corners on the ground plane (x, z) and its height.</summary>
public readonly record struct WalkableRect(Vector2 Min, Vector2 Max, float Height)
{
    public bool Contains(float x, float z) => x >= Min.X && x <= Max.X && z >= Min.Y && z <= Max.Y;
}

/// <summary>
/// Where people may walk in a level scene, as authored with its layout: rectangles of ground at a grid's cell
/// size. Navigation builds its grid from this and the scene's solid colliders.
/// </summary>
public sealed class WalkableGround : Component
{
    public float cellSize = 0.5f;
    public List<WalkableRect> areas = new();
}
