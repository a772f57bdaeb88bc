/*
 * Answers bounds, nearest-point and ray queries for a box that its transform may rotate and scale.
 * ClosestPoint and IntersectRay carry their input into local space through the inverted world
 * matrix, where the box is axis-aligned, and bring the result back. The bounds and GetOriented
 * instead read the world axes straight from the matrix rows. The matrix is fetched on each call,
 * so no result is kept here between queries.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var half = size * 0.5f;
            // Extent of an oriented box along each world axis: sum of the absolute axis projections.
            var extents = new Vector3(
                MathF.Abs(m.M11 * half.X) + MathF.Abs(m.M21 * half.Y) + MathF.Abs(m.M31 * half.Z),
                MathF.Abs(m.M12 * half.X) + MathF.Abs(m.M22 * half.Y) + MathF.Abs(m.M32 * half.Z),
                MathF.Abs(m.M13 * half.X) + MathF.Abs(m.M23 * half.Y) + MathF.Abs(m.M33 * half.Z));
            return new Bounds(Vector3.Transform(center, m), extents * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var toWorld = transform.localToWorldMatrix;
        // A zero scale on an axis leaves the matrix without an inverse; the world centre is the
        // answer then.
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return Vector3.Transform(center, toWorld);
        var local = Vector3.Transform(position, toLocal);
        var half = size * 0.5f;
        var clamped = Vector3.Clamp(local, center - half, center + half);
        // A point already inside comes back exactly as given, without the rounding of a trip
        // through both matrices.
        return clamped == local ? position : Vector3.Transform(clamped, toWorld);
    }

    internal override bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toWorld = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        // In local space the direction is not unit, so the ray parameter stays a world distance.
        var origin = Vector3.Transform(ray.origin, toLocal);
        var direction = Vector3.TransformNormal(ray.direction, toLocal);
        var low = center - size * 0.5f;
        var high = center + size * 0.5f;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var before = near;
            if (!Bounds.Slab(Component(origin, i), Component(direction, i), Component(low, i), Component(high, i), ref near, ref far)) return false;
            // The axis that last raised the entry distance owns the face the ray enters: if X
            // gives 2 and Y then raises it to 5, the hit is on a Y face.
            if (near > before) axis = i;
        }
        // A negative entry means the ray starts inside the box or has passed it. The axis stays -1
        // when no slab raised the entry, which leaves no face to report.
        if (near < 0f || near > maxDistance || axis < 0) return false;
        var localNormal = Vector3.Zero;
        // The normal opposes the ray, so travel towards +X enters the low X face with normal -X.
        var sign = Component(direction, axis) > 0f ? -1f : 1f;
        localNormal = axis switch { 0 => new Vector3(sign, 0, 0), 1 => new Vector3(0, sign, 0), _ => new Vector3(0, 0, sign) };
        // Normals go through the inverse transpose, because the plain world matrix would tilt them
        // off the face under uneven scale.
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        distance = near;
        return true;
    }

    /// <summary>Centre, unit axes and half sizes in world space, for box-against-box tests.</summary>
    internal void GetOriented(out Vector3 worldCenter, out Vector3 axisX, out Vector3 axisY, out Vector3 axisZ, out Vector3 half)
    {
        var m = transform.localToWorldMatrix;
        worldCenter = Vector3.Transform(center, m);
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        // Row lengths are the world scale of each axis, so they must be taken before normalizing:
        // size 2 on a row of length 3 gives a half size of 3.
        half = new Vector3(x.Length() * MathF.Abs(size.X), y.Length() * MathF.Abs(size.Y), z.Length() * MathF.Abs(size.Z)) * 0.5f;
        axisX = SafeNormalize(x, Vector3.UnitX);
        axisY = SafeNormalize(y, Vector3.UnitY);
        axisZ = SafeNormalize(z, Vector3.UnitZ);
    }

    /// <summary>
    /// An axis scaled to nearly nothing has no usable direction, and normalizing a zero vector
    /// would yield NaN.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : fallback;

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
