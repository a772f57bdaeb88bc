using System.Numerics;

namespace Engine.UI;

/// <summary>Per-axis access to 2D vectors (0 = x, 1 = y), for code that treats both axes alike.</summary>
internal static class VectorAxes
{
    public static float Axis(this Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 WithAxis(this Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
