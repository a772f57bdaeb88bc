namespace Engine;

/// <summary>
/// The colliders taking part in queries, and the trigger overlaps found at each fixed step. A pair with a
/// trigger raises enter and exit on both objects when one of the two has a rigid body. Colliders that stay put
/// (the level scene's) sit in a tree built again only when that set changes; the others are kept in a list, and
/// filed by layer for the queries.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>The colliders that may move, looked at one by one.</summary>
    internal static readonly List<Collider> Colliders = new();
    private static readonly List<Collider>[] ByLayer = Enumerable.Range(0, 32).Select(_ => new List<Collider>()).ToArray();
    private static uint _movingLayers;

    /// <summary>One bit for each layer that holds a collider that may move.</summary>
    internal static uint MovingLayers => _movingLayers;

    /// <summary>The colliders that may move on the layer (0 to 31).</summary>
    internal static List<Collider> MovingOn(int layer) => ByLayer[layer];
    private static readonly List<Collider> Fixed = new();
    private static readonly ColliderTree Tree = new();
    private static bool _treeStale;

    /// <summary>The tree of the colliders that stay put, brought up to date.</summary>
    internal static ColliderTree Static
    {
        get
        {
            if (_treeStale)
            {
                Tree.Build(Fixed);
                _treeStale = false;
            }
            return Tree;
        }
    }
    private static HashSet<(Collider trigger, Collider other)> _touching = new();
    private static HashSet<(Collider trigger, Collider other)> _found = new();
    private static readonly List<(Collider trigger, Collider other, bool entered)> Events = new();

    internal static void Add(Collider collider)
    {
        if (collider.WorldSlot >= 0) return;
        var list = ListOf(collider);
        collider.WorldSlot = list.Count;
        list.Add(collider);
        _treeStale |= collider.IsStatic;
        if (!collider.IsStatic) File(collider);
    }

    internal static void Remove(Collider collider)
    {
        var slot = collider.WorldSlot;
        if (slot < 0) return;
        var list = ListOf(collider);
        var last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        moved.WorldSlot = slot;
        list.RemoveAt(last);
        collider.WorldSlot = -1;
        _treeStale |= collider.IsStatic;
        if (!collider.IsStatic) Unfile(collider);
    }

    /// <summary>Files the object's moving colliders under its new layer.</summary>
    internal static void LayerChanged(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { WorldSlot: >= 0, IsStatic: false } collider)
            {
                Unfile(collider);
                File(collider);
            }
    }

    private static void File(Collider collider)
    {
        var layer = collider.gameObject.layer & 31;
        var list = ByLayer[layer];
        collider.FiledLayer = layer;
        collider.LayerSlot = list.Count;
        list.Add(collider);
        _movingLayers |= 1u << layer;
    }

    private static void Unfile(Collider collider)
    {
        var list = ByLayer[collider.FiledLayer];
        var last = list.Count - 1;
        var moved = list[last];
        list[collider.LayerSlot] = moved;
        moved.LayerSlot = collider.LayerSlot;
        list.RemoveAt(last);
        collider.LayerSlot = -1;
        if (list.Count == 0) _movingLayers &= ~(1u << collider.FiledLayer);
    }

    private static List<Collider> ListOf(Collider collider) => collider.IsStatic ? Fixed : Colliders;

    /// <summary>One fixed step: bodies move, then trigger overlaps are compared with the last step's.</summary>
    internal static void Step(float dt)
    {
        Rigidbody.StepAll(dt);
        FindTriggerOverlaps();
        foreach (var pair in _found)
            if (!_touching.Contains(pair)) Events.Add((pair.trigger, pair.other, true));
        foreach (var pair in _touching)
            if (!_found.Contains(pair)) Events.Add((pair.trigger, pair.other, false));
        (_touching, _found) = (_found, _touching);
        _found.Clear();
        for (var i = 0; i < Events.Count; i++)
        {
            var (trigger, other, entered) = Events[i];
            Send(trigger.gameObject, other, entered);
            Send(other.gameObject, trigger, entered);
        }
        Events.Clear();
    }

    private static void FindTriggerOverlaps()
    {
        var count = Colliders.Count;
        for (var i = 0; i < count; i++)
        {
            var trigger = Colliders[i];
            if (!trigger.isTrigger) continue;
            var triggerHasBody = trigger.attachedRigidbody is not null;
            // Colliders that stay put carry no body, so only a trigger with one can meet them.
            if (triggerHasBody)
            {
                var bounds = trigger.bounds;
                var touching = new StaticTouches(trigger);
                Static.Walk(bounds.min, bounds.max, ref touching);
            }
            for (var j = 0; j < count; j++)
            {
                if (i == j) continue;
                var other = Colliders[j];
                // Two triggers make one pair, kept under the earlier slot.
                if (other.isTrigger && j < i) continue;
                if (!triggerHasBody && other.attachedRigidbody is null) continue;
                if (other.gameObject == trigger.gameObject) continue;
                if (Shapes.Overlap(trigger, other)) _found.Add((trigger, other));
            }
        }
    }

    private readonly struct StaticTouches(Collider trigger) : IColliderVisitor
    {
        public float Reach => float.PositiveInfinity;

        public bool Visit(Collider other)
        {
            if (other.gameObject != trigger.gameObject && Shapes.Overlap(trigger, other)) _found.Add((trigger, other));
            return true;
        }
    }

    private static void Send(GameObject target, Collider other, bool entered)
    {
        if (!target) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Live: true } behaviour) behaviour.RunTrigger(other, entered);
    }

    internal static void Reset()
    {
        Colliders.Clear();
        foreach (var list in ByLayer) list.Clear();
        _movingLayers = 0;
        Fixed.Clear();
        Tree.Build(Fixed);
        _treeStale = false;
        _touching.Clear();
        _found.Clear();
        Events.Clear();
    }
}
