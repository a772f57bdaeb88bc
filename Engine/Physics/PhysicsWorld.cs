namespace Engine;

/// <summary>
/// The colliders taking part in queries, and the trigger overlaps found at each fixed step. A pair with a
/// trigger raises enter and exit on both objects when one of the two has a rigid body.
/// </summary>
internal static class PhysicsWorld
{
    internal static readonly List<Collider> Colliders = new();
    private static HashSet<(Collider trigger, Collider other)> _touching = new();
    private static HashSet<(Collider trigger, Collider other)> _found = new();
    private static readonly List<(Collider trigger, Collider other, bool entered)> Events = new();

    internal static void Add(Collider collider)
    {
        if (collider.WorldSlot >= 0) return;
        collider.WorldSlot = Colliders.Count;
        Colliders.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        var slot = collider.WorldSlot;
        if (slot < 0) return;
        var last = Colliders.Count - 1;
        var moved = Colliders[last];
        Colliders[slot] = moved;
        moved.WorldSlot = slot;
        Colliders.RemoveAt(last);
        collider.WorldSlot = -1;
    }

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
        _touching.Clear();
        _found.Clear();
        Events.Clear();
    }
}
