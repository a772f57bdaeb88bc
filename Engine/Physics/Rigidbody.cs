using System.Numerics;

namespace Engine;

/// <summary>
/// A body moved by its velocities at every fixed step (gravity when asked), with no contacts yet.
/// It falls asleep when its motion is below <see cref="sleepThreshold"/> and wakes when a velocity is set.
/// </summary>
public sealed class Rigidbody : Component
{
    private static readonly List<Rigidbody> AwakeBodies = new();
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _sleeping;
    private bool _inWorld;

    public float mass { get; set; } = 1f;
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;
    public bool useGravity { get; set; } = true;
    public bool isKinematic { get; set; }
    /// <summary>Mass-normalised kinetic energy below which the body sleeps.</summary>
    public float sleepThreshold { get; set; } = 0.005f;

    public Vector3 velocity
    {
        get => _velocity;
        set { _velocity = value; WakeUp(); }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; WakeUp(); }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public bool IsSleeping() => _sleeping;

    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        AwakeBodies.Remove(this);
    }

    public void WakeUp()
    {
        _sleeping = false;
        if (_inWorld && !AwakeBodies.Contains(this)) AwakeBodies.Add(this);
    }

    internal override void OnWorldActivated()
    {
        _inWorld = true;
        if (!_sleeping && !AwakeBodies.Contains(this)) AwakeBodies.Add(this);
    }

    internal override void OnWorldDeactivated()
    {
        _inWorld = false;
        AwakeBodies.Remove(this);
    }

    internal override void OnWorldDestroyed() => OnWorldDeactivated();

    protected internal override void OnCloned() => _inWorld = false;

    /// <summary>Moves every awake body by one fixed step.</summary>
    internal static void StepAll(float dt)
    {
        for (var i = AwakeBodies.Count - 1; i >= 0; i--)
        {
            if (i >= AwakeBodies.Count) continue;
            AwakeBodies[i].Step(dt);
        }
    }

    private void Step(float dt)
    {
        if (isKinematic) return;
        if (useGravity) _velocity += Physics.gravity * dt;
        _velocity *= 1f / (1f + drag * dt);
        _angularVelocity *= 1f / (1f + angularDrag * dt);
        var t = transform;
        t.position += _velocity * dt;
        var spin = _angularVelocity.Length();
        if (spin > 1e-6f)
            t.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_angularVelocity / spin, spin * dt) * t.rotation);
        if (0.5f * (_velocity.LengthSquared() + _angularVelocity.LengthSquared()) < sleepThreshold) Sleep();
    }

    static Rigidbody() => Domain.RegisterReset(AwakeBodies.Clear);
}
