using System.Numerics;
using Engine;

namespace Platform.Particles;

/// <summary>One live particle in world space, with its size and colour at its present age.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public float size;
    public Color color;

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float normalizedAge => lifetime > 0f ? MathX.Clamp01(age / lifetime) : 1f;
}

/// <summary>A range a value is picked from at random for each particle.</summary>
public readonly record struct MinMax(float min, float max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public float Pick() => min + (max - min) * Random.Shared.NextSingle();
}

/// <summary>How particles are drawn: facing the camera, or lying in the system's own XZ plane (a pool on the ground).</summary>
public enum ParticleSystemRenderMode { Billboard, Flat }

/// <summary>What a stop does with the particles still alive.</summary>
public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

/// <summary>Builds particle effects in code.</summary>
public static class ParticleTemplates
{
    /// <summary>
    /// A child of <paramref name="parent"/> holding a system that waits to be played: one burst of
    /// <paramref name="burst"/> particles thrown into a cone of <paramref name="cone"/> degrees, fading from
    /// <paramref name="start"/> to <paramref name="end"/> (by default the start colour gone clear).
    /// </summary>
    public static ParticleSystem AddSystem(GameObject parent, string name, int burst, MinMax speed, MinMax lifetime, MinMax size,
        Color start, Color? end = null, float cone = 25f, float endSize = 1f, float gravity = 0f, float drag = 0f, bool emissive = false)
    {
        var holder = GameObject.CreateTemplate(name);
        holder.transform.SetParent(parent.transform, false);
        var system = holder.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.burstCount = burst;
        system.maxParticles = Math.Max(system.maxParticles, burst);
        system.startSpeed = speed;
        system.startLifetime = lifetime;
        system.startSize = size;
        system.startColor = start;
        system.endColor = end ?? start.WithAlpha(0f);
        system.coneAngle = cone;
        system.endSizeMultiplier = endSize;
        system.gravityModifier = gravity;
        system.drag = drag;
        system.emissive = emissive;
        return system;
    }
}

public static class ParticleSystemExtensions
{
    /// <summary>Starts a fresh play, cutting short one that is running (a muzzle flash at each shot).</summary>
    public static void Restart(this ParticleSystem system)
    {
        if (system.isPlaying) system.Stop();
        system.Play();
    }
}
