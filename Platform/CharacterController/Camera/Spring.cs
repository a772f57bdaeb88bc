using System.Numerics;

namespace Platform.CharacterController;

/// <summary>A damped spring pulling a value back to rest; forces kick it (recoil, bobbing).</summary>
public sealed class Spring
{
    public Vector3 Value;
    public Vector3 Velocity;
    public float Stiffness = 0.2f;
    public float Damping = 0.25f;

    public void AddForce(Vector3 force) => Velocity += force;

    /// <summary>One step of a sixtieth of a second, scaled by the elapsed time.</summary>
    public void Tick(float deltaTime)
    {
        var steps = deltaTime * 60f;
        Velocity += -Value * Stiffness * steps;
        Velocity *= MathF.Pow(1f - Damping, steps);
        Value += Velocity * steps;
    }

    public void Reset()
    {
        Value = Vector3.Zero;
        Velocity = Vector3.Zero;
    }
}
