using System.Numerics;
using Engine;

namespace Platform.Decals;

/// <summary>
/// Where a ray meets the drawn surface of a primitive renderer (the unit shapes of the engine, placed by
/// their transform), found by sphere tracing the shape's distance field in the shape's own space, so a
/// stretched sphere or capsule is met exactly.
/// </summary>
internal static class PrimitiveSurface
{
    private const int Steps = 48;
    private const float Contact = 1e-4f;

    public static bool Raycast(MeshRenderer renderer, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = normal = default;
        var shape = renderer.drawnPrimitive;
        var toWorld = renderer.transform.localToWorldMatrix;
        if (renderer.GetComponent<MeshFilter>()?.sharedMesh is { hasTriangles: true } || !Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var localOrigin = Vector3.Transform(origin, toLocal);
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        var stretch = localDirection.Length();
        if (stretch < 1e-8f) return false;
        localDirection /= stretch;
        // A ray that starts inside the shape meets no surface, as with colliders.
        if (Distance(shape, localOrigin) <= 0f) return false;
        var reach = maxDistance * stretch;
        var travelled = 0f;
        for (var i = 0; i < Steps && travelled <= reach; i++)
        {
            var at = localOrigin + localDirection * travelled;
            var d = Distance(shape, at);
            if (d < Contact)
            {
                distance = travelled / stretch;
                point = Vector3.Transform(at, toWorld);
                normal = Vector3.Normalize(Vector3.TransformNormal(Gradient(shape, at), Matrix4x4.Transpose(toLocal)));
                return true;
            }
            travelled += d;
        }
        return false;
    }

    private static Vector3 Gradient(PrimitiveType shape, Vector3 p)
    {
        const float e = 1e-3f;
        return new Vector3(
            Distance(shape, p + new Vector3(e, 0, 0)) - Distance(shape, p - new Vector3(e, 0, 0)),
            Distance(shape, p + new Vector3(0, e, 0)) - Distance(shape, p - new Vector3(0, e, 0)),
            Distance(shape, p + new Vector3(0, 0, e)) - Distance(shape, p - new Vector3(0, 0, e)));
    }

    // The engine's unit shapes: cube of side 1, sphere of diameter 1, capsule of diameter 1 and height 2,
    // cylinder of diameter 1 and height 1, plane of 1 by 1 in XZ.
    private static float Distance(PrimitiveType shape, Vector3 p) => shape switch
    {
        PrimitiveType.Sphere => p.Length() - 0.5f,
        PrimitiveType.Capsule => new Vector3(p.X, p.Y - Math.Clamp(p.Y, -0.5f, 0.5f), p.Z).Length() - 0.5f,
        PrimitiveType.Cylinder => Cylinder(p),
        PrimitiveType.Plane => Box(p, new Vector3(0.5f, 1e-3f, 0.5f)),
        _ => Box(p, new Vector3(0.5f)),
    };

    private static float Box(Vector3 p, Vector3 half)
    {
        var q = Vector3.Abs(p) - half;
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    private static float Cylinder(Vector3 p)
    {
        var radial = new Vector2(p.X, p.Z).Length() - 0.5f;
        var height = MathF.Abs(p.Y) - 0.5f;
        return MathF.Min(MathF.Max(radial, height), 0f) + new Vector2(MathF.Max(radial, 0f), MathF.Max(height, 0f)).Length();
    }
}
