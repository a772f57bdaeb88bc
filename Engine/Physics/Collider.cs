using System.Numerics;

namespace Engine;

/// <summary>
/// A shape that queries can hit. It takes part while its object is active in the world and it is enabled;
/// a trigger is found by overlap and raises trigger events instead of blocking.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private bool _inWorld;
    private bool _static;
    internal int WorldSlot = -1;
    // Where a moving collider is filed among those on its layer.
    internal int LayerSlot = -1;
    internal int FiledLayer;

    /// <summary>Set for a collider placed once and never moved (the level scene's): it goes in the queries' tree.</summary>
    internal bool IsStatic
    {
        get => _static;
        set
        {
            if (_static == value) return;
            var inWorld = WorldSlot >= 0;
            if (inWorld) PhysicsWorld.Remove(this);
            _static = value;
            if (inWorld) PhysicsWorld.Add(this);
        }
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    public bool isTrigger { get; set; }

    /// <summary>The material of the shape this collider stands for; what a hit on it looks like is read from its name.</summary>
    public Material? sharedMaterial { get; set; }

    /// <summary>The rigid body this collider moves with: the nearest one on its object or a parent.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    protected internal override bool AllowMultiple => true;

    /// <summary>The point of the shape nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>Casts against this collider alone; a ray that starts inside the shape hits nothing.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!IntersectRay(ray, maxDistance, out var distance, out var normal)) return false;
        hitInfo = new RaycastHit { collider = this, distance = distance, point = ray.GetPoint(distance), normal = normal };
        return true;
    }

    /// <summary>Nearest entry of the ray into the shape within <paramref name="maxDistance"/>.</summary>
    internal abstract bool IntersectRay(in Ray ray, float maxDistance, out float distance, out Vector3 normal);

    internal bool Participates => _inWorld && _enabled && !Destroyed;

    internal override void OnWorldActivated()
    {
        _inWorld = true;
        Refresh();
    }

    internal override void OnWorldDeactivated()
    {
        _inWorld = false;
        Refresh();
    }

    internal override void OnWorldDestroyed()
    {
        _inWorld = false;
        PhysicsWorld.Remove(this);
    }

    protected internal override void OnCloned()
    {
        _inWorld = false;
        WorldSlot = -1;
        LayerSlot = -1;
    }

    private void Refresh()
    {
        if (_inWorld && _enabled) PhysicsWorld.Add(this);
        else PhysicsWorld.Remove(this);
    }

    /// <summary>Largest absolute scale axis, for shapes that stay round under scale.</summary>
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
