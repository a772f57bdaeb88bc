using System.Numerics;

namespace Engine;

/// <summary>
/// Queries against the colliders in the world: the nearest ray hit, every ray hit into a caller's buffer and
/// the colliders within a sphere. Queries allocate nothing (the array form of <see cref="OverlapSphere"/> aside).
/// The colliders that may move are looked at one by one on the layers a query asks for, the level scene's through a
/// tree of their boxes.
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
        var nearest = new NearestHit(ray, maxDistance, layerMask, queryTriggerInteraction);
        WalkMoving(ray, layerMask, queryTriggerInteraction, ref nearest);
        PhysicsWorld.Static.Walk(ray, ref nearest);
        hitInfo = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>Every collider the ray enters, written into <paramref name="results"/> in no particular order; the count written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var all = new AllHits(ray, maxDistance, layerMask, queryTriggerInteraction, results);
        if (results.Length > 0 && WalkMoving(ray, layerMask, queryTriggerInteraction, ref all)) PhysicsWorld.Static.Walk(ray, ref all);
        return all.Count;
    }

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastNonAlloc(new Ray(origin, direction), results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The colliders that touch the sphere, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        var touching = new SphereTouches(position, radius, layerMask, queryTriggerInteraction, found, null);
        FindTouching(ref touching, layerMask);
        return found.ToArray();
    }

    /// <summary>The colliders that touch the sphere, written into <paramref name="results"/>; the count written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var touching = new SphereTouches(position, radius, layerMask, queryTriggerInteraction, null, results);
        FindTouching(ref touching, layerMask);
        return touching.Count;
    }

    private static void FindTouching(ref SphereTouches touching, int layerMask)
    {
        for (var layers = PhysicsWorld.MovingLayers & (uint)layerMask; layers != 0; layers &= layers - 1)
        {
            var colliders = PhysicsWorld.MovingOn(BitOperations.TrailingZeroCount(layers));
            for (var i = 0; i < colliders.Count; i++)
                if (!touching.Visit(colliders[i])) return;
        }
        var reach = new Vector3(touching.Radius);
        PhysicsWorld.Static.Walk(touching.Centre - reach, touching.Centre + reach, ref touching);
    }

    /// <summary>
    /// Hands the visitor the moving colliders on the mask's layers whose boxes the ray reaches; false when it ended
    /// the walk. Filed by layer, a body's rays never look at the other bodies' parts, however many there are.
    /// </summary>
    private static bool WalkMoving<T>(in Ray ray, int layerMask, QueryTriggerInteraction triggers, ref T visitor) where T : struct, IColliderVisitor
    {
        for (var layers = PhysicsWorld.MovingLayers & (uint)layerMask; layers != 0; layers &= layers - 1)
        {
            var colliders = PhysicsWorld.MovingOn(BitOperations.TrailingZeroCount(layers));
            for (var i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                if (Accepts(collider, layerMask, triggers) && collider.bounds.IntersectRay(ray, visitor.Reach) && !visitor.Visit(collider)) return false;
            }
        }
        return true;
    }

    private struct NearestHit(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers) : IColliderVisitor
    {
        public RaycastHit Hit;
        public bool Found;
        public float Reach { get; private set; } = maxDistance;

        public bool Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, triggers) || !collider.IntersectRay(ray, Reach, out var distance, out var normal)) return true;
            Reach = distance;
            Hit = new RaycastHit { collider = collider, distance = distance, point = ray.GetPoint(distance), normal = normal };
            Found = true;
            return true;
        }
    }

    private struct AllHits(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers, RaycastHit[] results) : IColliderVisitor
    {
        public int Count;
        public readonly float Reach => maxDistance;

        public bool Visit(Collider collider)
        {
            if (Accepts(collider, layerMask, triggers) && collider.IntersectRay(ray, maxDistance, out var distance, out var normal))
                results[Count++] = new RaycastHit { collider = collider, distance = distance, point = ray.GetPoint(distance), normal = normal };
            return Count < results.Length;
        }
    }

    private struct SphereTouches(Vector3 centre, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider>? list, Collider[]? results)
        : IColliderVisitor
    {
        public int Count;
        public readonly Vector3 Centre => centre;
        public readonly float Radius => radius;
        public readonly float Reach => float.PositiveInfinity;

        public bool Visit(Collider collider)
        {
            if (results is not null && Count >= results.Length) return false;
            if (!TouchesSphere(collider, centre, radius, layerMask, triggers)) return true;
            if (results is not null) results[Count] = collider;
            else list!.Add(collider);
            Count++;
            return results is null || Count < results.Length;
        }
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
