using System.Numerics;

namespace Engine;

/// <summary>
/// Queries against the colliders in the world: the nearest ray hit, every ray hit into a caller's buffer and
/// the colliders within a sphere. Queries allocate nothing (the array form of <see cref="OverlapSphere"/> aside).
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>Whether queries that leave it to the default see triggers.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var found = false;
        var nearest = maxDistance;
        var colliders = PhysicsWorld.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask, queryTriggerInteraction) || !collider.bounds.IntersectRay(ray, nearest)) continue;
            if (!collider.IntersectRay(ray, nearest, out var distance, out var normal)) continue;
            nearest = distance;
            hitInfo = new RaycastHit { collider = collider, distance = distance, point = ray.GetPoint(distance), normal = normal };
            found = true;
        }
        return found;
    }

    /// <summary>Every collider the ray enters, written into <paramref name="results"/> in no particular order; the count written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var count = 0;
        var colliders = PhysicsWorld.Colliders;
        for (var i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask, queryTriggerInteraction) || !collider.bounds.IntersectRay(ray, maxDistance)) continue;
            if (!collider.IntersectRay(ray, maxDistance, out var distance, out var normal)) continue;
            results[count++] = new RaycastHit { collider = collider, distance = distance, point = ray.GetPoint(distance), normal = normal };
        }
        return count;
    }

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastNonAlloc(new Ray(origin, direction), results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The colliders that touch the sphere, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        var colliders = PhysicsWorld.Colliders;
        for (var i = 0; i < colliders.Count; i++)
            if (TouchesSphere(colliders[i], position, radius, layerMask, queryTriggerInteraction)) found.Add(colliders[i]);
        return found.ToArray();
    }

    /// <summary>The colliders that touch the sphere, written into <paramref name="results"/>; the count written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var count = 0;
        var colliders = PhysicsWorld.Colliders;
        for (var i = 0; i < colliders.Count && count < results.Length; i++)
            if (TouchesSphere(colliders[i], position, radius, layerMask, queryTriggerInteraction)) results[count++] = colliders[i];
        return count;
    }

    private static bool TouchesSphere(Collider collider, Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers) =>
        Accepts(collider, layerMask, triggers)
        && collider.bounds.Intersects(new Bounds(position, new Vector3(radius * 2f)))
        && Shapes.OverlapSphere(collider, position, radius);

    private static bool Accepts(Collider collider, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!collider.Participates || (layerMask & (1 << collider.gameObject.layer)) == 0) return false;
        if (!collider.isTrigger) return true;
        return triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
    }

    internal static void Reset()
    {
        queriesHitTriggers = true;
        gravity = new Vector3(0f, -9.81f, 0f);
        PhysicsWorld.Reset();
    }
}
