/*
 * Reduces the capsule to a world-space segment and a radius, then answers queries from those.
 * GetSegment derives both from the transform on each call; bounds boxes the two end spheres, while
 * ClosestPoint and IntersectRay pass the segment on to Shapes.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule around <see cref="center"/> along a local axis (<see cref="direction"/> 0 = X, 1 = Y, 2 = Z);
/// <see cref="height"/> includes both rounded ends.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;
    public float height { get; set; } = 2f;
    public int direction { get; set; } = 1;

    public override Bounds bounds
    {
        get
        {
            GetSegment(out var a, out var b, out var r);
            var min = Vector3.Min(a, b) - new Vector3(r);
            var max = Vector3.Max(a, b) + new Vector3(r);
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        GetSegment(out var a, out var b, out var r);
        return Shapes.ClosestOnSphere(Shapes.ClosestOnSegment(a, b, position), r, position);
    }

    internal override bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        GetSegment(out var a, out var b, out var r);
        return Shapes.RayCapsule(ray, a, b, r, maxDistance, out distance, out normal);
    }

    /// <summary>The world-space core segment and radius.</summary>
    internal void GetSegment(out Vector3 a, out Vector3 b, out float worldRadius)
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        // Any direction other than 0 or 2 counts as Y, here and in the two scale choices below.
        var axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        var axisScale = direction == 0 ? scale.X : direction == 2 ? scale.Z : scale.Y;
        // The larger of the two cross-axis scales is used, so the section stays round under uneven
        // scale.
        var radialScale = direction == 0 ? MathF.Max(scale.Y, scale.Z) : direction == 2 ? MathF.Max(scale.X, scale.Y) : MathF.Max(scale.X, scale.Z);
        worldRadius = MathF.Abs(radius) * radialScale;
        // The rounded ends are taken out of the height: height 2 and radius 0.5 at scale 1 leave a
        // half core of 0.5. A height below the diameter clamps to 0, making a sphere.
        var halfCore = MathF.Max(MathF.Abs(height) * 0.5f * axisScale - worldRadius, 0f);
        var worldCenter = t.TransformPoint(center);
        var worldAxis = t.TransformDirection(axis);
        a = worldCenter - worldAxis * halfCore;
        b = worldCenter + worldAxis * halfCore;
    }
}
