/*
 * Stateless geometry behind trigger overlap tests and sphere ray casts. Overlap rejects a pair by
 * its world bounds, then picks a test by shape: spheres first, then capsules, then two boxes.
 * Sphere and mixed capsule tests work by distance, asking the other collider for its ClosestPoint,
 * while box pairs look for a separating axis. Ray tests rely on the unit direction that Ray
 * provides, return the entry distance and outward normal, and report a miss when the ray starts
 * inside the shape. Shapes that just touch count as overlapping.
 */
using System.Numerics;

namespace Engine;

/// <summary>Geometry of the collider shapes in world space: ray entries, nearest points and overlaps.</summary>
internal static class Shapes
{
    /// <summary>
    /// Treats the sphere as solid: a point inside comes back unchanged, which also keeps a point at
    /// the centre from dividing by zero. With radius 2, a point 5 away is scaled by 2/5 onto the
    /// surface.
    /// </summary>
    internal static Vector3 ClosestOnSphere(Vector3 center, float radius, Vector3 position)
    {
        var offset = position - center;
        var length = offset.Length();
        return length <= radius ? position : center + offset * (radius / length);
    }

    internal static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 position)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment of almost no length has no usable direction, so its start stands for it and
        // the division below is avoided.
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(position - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    internal static bool RaySphere(in Ray ray, Vector3 center, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var oc = ray.origin - center;
        var c = oc.LengthSquared() - radius * radius;
        // A negative c means the origin is inside the sphere, which counts as a miss.
        if (c < 0f) return false;
        var b = Vector3.Dot(oc, ray.direction);
        var h = b * b - c;
        if (h < 0f) return false;
        // The smaller root is the entry. From 5 units before a unit sphere's centre, heading at
        // it, c = 24, b = -5 and h = 1, so t = 4.
        var t = -b - MathF.Sqrt(h);
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(ray.GetPoint(t) - center);
        return true;
    }

    /// <summary>Entry of a ray into a capsule (core segment a–b, radius r): the side first, else the nearer cap.</summary>
    internal static bool RayCapsule(in Ray ray, Vector3 a, Vector3 b, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // Rejecting origins inside the capsule here also means that neither cap test below can
        // start inside its sphere.
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, ray.origin), ray.origin) < radius * radius) return false;
        var ba = b - a;
        var oa = ray.origin - a;
        var baba = ba.LengthSquared();
        if (baba < 1e-12f) return RaySphere(ray, a, radius, maxDistance, out distance, out normal);
        var bard = Vector3.Dot(ba, ray.direction);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(ray.direction, oa);
        var oaoa = oa.LengthSquared();
        var qa = baba - bard * bard;
        var qb = baba * rdoa - baoa * bard;
        var qc = baba * oaoa - baoa * baoa - radius * radius * baba;
        // A negative t means the side was not struck and sends the ray on to the caps.
        var t = -1f;
        // qa nears zero when the ray runs along the axis; it can then enter only through a cap.
        if (qa > 1e-12f)
        {
            var h = qb * qb - qa * qc;
            // Missing the endless cylinder around the axis rules out the caps too, since they lie
            // within it.
            if (h < 0f) return false;
            var side = (-qb - MathF.Sqrt(h)) / qa;
            // Position along the axis scaled by baba, so the side hit counts only strictly between
            // 0 and baba.
            var along = baoa + side * bard;
            if (along > 0f && along < baba) t = side;
        }
        if (t < 0f)
        {
            var hitA = RaySphere(ray, a, radius, maxDistance, out var ta, out var na);
            var hitB = RaySphere(ray, b, radius, maxDistance, out var tb, out var nb);
            if (!hitA && !hitB) return false;
            if (hitA && (!hitB || ta <= tb)) { distance = ta; normal = na; }
            else { distance = tb; normal = nb; }
            return true;
        }
        if (t > maxDistance) return false;
        distance = t;
        var point = ray.GetPoint(t);
        normal = Vector3.Normalize(point - ClosestOnSegment(a, b, point));
        return true;
    }

    /// <summary>Whether two colliders' shapes share a point.</summary>
    internal static bool Overlap(Collider first, Collider second)
    {
        // Cheap rejection before the exact tests.
        if (!first.bounds.Intersects(second.bounds)) return false;
        if (first is SphereCollider sphere) return OverlapSphere(second, sphere.WorldCenter, sphere.WorldRadius);
        if (second is SphereCollider other) return OverlapSphere(first, other.WorldCenter, other.WorldRadius);
        // Spheres are already dealt with, so OverlapCapsule meets only the remaining shapes.
        if (first is CapsuleCollider capsule) return OverlapCapsule(second, capsule);
        if (second is CapsuleCollider otherCapsule) return OverlapCapsule(first, otherCapsule);
        return first is BoxCollider box && second is BoxCollider otherBox && OverlapBoxes(box, otherBox);
    }

    internal static bool OverlapSphere(Collider collider, Vector3 center, float radius) =>
        Vector3.DistanceSquared(collider.ClosestPoint(center), center) <= radius * radius;

    private static bool OverlapCapsule(Collider collider, CapsuleCollider capsule)
    {
        capsule.GetSegment(out var a, out var b, out var r);
        if (collider is CapsuleCollider other)
        {
            other.GetSegment(out var c, out var d, out var r2);
            SegmentClosest(a, b, c, d, out var p, out var q);
            return Vector3.DistanceSquared(p, q) <= (r + r2) * (r + r2);
        }
        // Distance to a convex shape is convex along the segment, so a ternary search finds its least value.
        float low = 0f, high = 1f;
        // Each pass keeps two thirds of the range, so 24 passes narrow it to about 0.00006 of the
        // segment, at two ClosestPoint calls per sample pair.
        for (var i = 0; i < 24; i++)
        {
            var m1 = low + (high - low) / 3f;
            var m2 = high - (high - low) / 3f;
            if (DistanceSquaredTo(collider, Vector3.Lerp(a, b, m1)) <= DistanceSquaredTo(collider, Vector3.Lerp(a, b, m2))) high = m2;
            else low = m1;
        }
        return DistanceSquaredTo(collider, Vector3.Lerp(a, b, (low + high) * 0.5f)) <= r * r;
    }

    private static float DistanceSquaredTo(Collider collider, Vector3 point) => Vector3.DistanceSquared(collider.ClosestPoint(point), point);

    /// <summary>
    /// Finds the nearest points of two segments as fractions s and t, each held to 0..1; either
    /// segment may shrink to a point.
    /// </summary>
    private static void SegmentClosest(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { s = t = 0f; }
        else if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments have no single answer, so s starts at 0 and t follows from it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped, s must be solved again for that end. For (0,0)–(2,0) and
                // (3,1)–(5,1), t = -1.5 becomes 0 and s becomes 1, pairing (2,0) with (3,1).
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Separating-axis test of two oriented boxes (the three face axes of each and their nine cross products).</summary>
    private static bool OverlapBoxes(BoxCollider first, BoxCollider second)
    {
        first.GetOriented(out var ca, out var ax, out var ay, out var az, out var ha);
        second.GetOriented(out var cb, out var bx, out var by, out var bz, out var hb);
        var offset = cb - ca;
        Span<Vector3> a = [ax, ay, az];
        Span<Vector3> b = [bx, by, bz];
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a[i], offset, ax, ay, az, ha, bx, by, bz, hb)) return false;
            if (Separates(b[i], offset, ax, ay, az, ha, bx, by, bz, hb)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                // Nearly parallel edges give a cross product too short to trust as an axis; the
                // face axes already cover that direction.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separates(axis, offset, ax, ay, az, ha, bx, by, bz, hb)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the centre offset with both boxes' reach along the axis. The axis need not be unit
    /// length, as both sides scale alike. Reaches of 1 and 1 separate at offset 2.5 but not at 2.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 offset, Vector3 ax, Vector3 ay, Vector3 az, Vector3 ha, Vector3 bx, Vector3 by, Vector3 bz, Vector3 hb)
    {
        var ra = MathF.Abs(Vector3.Dot(ax, axis)) * ha.X + MathF.Abs(Vector3.Dot(ay, axis)) * ha.Y + MathF.Abs(Vector3.Dot(az, axis)) * ha.Z;
        var rb = MathF.Abs(Vector3.Dot(bx, axis)) * hb.X + MathF.Abs(Vector3.Dot(by, axis)) * hb.Y + MathF.Abs(Vector3.Dot(bz, axis)) * hb.Z;
        return MathF.Abs(Vector3.Dot(offset, axis)) > ra + rb;
    }
}
