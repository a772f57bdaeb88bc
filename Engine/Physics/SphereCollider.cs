/*
 * Supplies a sphere's world-space centre and radius, computed afresh from the transform on each
 * read, to the shared routines in Shapes.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere around <see cref="center"/>; scale enlarges it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    internal Vector3 WorldCenter => transform.TransformPoint(center);
    /// <summary>
    /// Using one scale for all axes keeps the shape a sphere; a negative radius counts as positive.
    /// </summary>
    internal float WorldRadius => MathF.Abs(radius) * MaxAbs(transform.lossyScale);

    public override Bounds bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override Vector3 ClosestPoint(Vector3 position) => Shapes.ClosestOnSphere(WorldCenter, WorldRadius, position);

    internal override bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        Shapes.RaySphere(ray, WorldCenter, WorldRadius, maxDistance, out distance, out normal);
}
