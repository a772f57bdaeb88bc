/*
 * Drives a ParticleSystem through a simulated clock and reads its state flags, particle count and
 * particle ages. The constructor sets up one small effect that each test adjusts before playing;
 * RunFor then advances the frames. Particles fly straight at 1 m/s, so positions double as ages
 * and show whether time passed, stood still or started over. The xUnit import and the "Effects"
 * collection declared here also serve the decal tests.
 */
global using Xunit;
using System.Numerics;
using Engine;
using Platform.Particles;
using TestSupport;

namespace Effects.Tests;

/// <summary>
/// Time.timeScale is static, so tests in this collection must not run beside others that depend on
/// it.
/// </summary>
[CollectionDefinition("Effects", DisableParallelization = true)]
public sealed class EffectsCollection;

/// <summary>A particle system's play, pause, stop and simulate on a fake clock at 60 frames a second.</summary>
[Collection("Effects")]
public sealed class ParticleSystemTests : EngineWorldTest
{
    private readonly ParticleSystem _system;

    public ParticleSystemTests()
    {
        // One test sets the static time scale to zero; each test therefore starts by putting it
        // back to 1.
        Time.timeScale = 1f;
        // Straight along +Z at 1 m/s from the origin: a particle's Z is its age.
        _system = new GameObject("Effect").AddComponent<ParticleSystem>();
        _system.playOnAwake = false;
        _system.burstCount = 4;
        _system.coneAngle = 0f;
        _system.startSpeed = 1f;
        _system.startLifetime = 0.5f;
        // Emission ends after 0.1 s but particles live 0.5 s, so there is a stretch where the
        // system plays without emitting.
        _system.duration = 0.1f;
    }

    /// <summary>
    /// Returns a new array, so ages taken earlier can be compared with later ones.
    /// </summary>
    private float[] Ages() => _system.particles.ToArray().Select(p => p.position.Z).ToArray();

    [Fact]
    public void A_play_bursts_at_once_and_stays_playing_until_its_last_particle_dies()
    {
        _system.Play();
        Assert.Equal(4, _system.particleCount);

        // 0.3 s lies past the duration of 0.1 and short of the lifetime of 0.5: no more emission,
        // all four still alive.
        RunFor(0.3f);
        Assert.True(_system.isPlaying);
        Assert.False(_system.isEmitting);
        Assert.Equal(4, _system.particleCount);
        // The tolerance of 0.02 allows for one frame, about 0.017 s.
        Assert.All(Ages(), z => Assert.Equal(0.3f, z, 0.02f));

        // 0.6 s in all outlasts the lifetime of 0.5, and the system stops by itself.
        RunFor(0.3f);
        Assert.Equal(0, _system.particleCount);
        Assert.False(_system.isPlaying);
        Assert.True(_system.isStopped);
    }

    [Fact]
    public void A_pause_freezes_the_system_and_its_children_and_a_play_goes_on_without_a_new_burst()
    {
        var child = new GameObject("Child").AddComponent<ParticleSystem>();
        child.playOnAwake = false;
        // Parented before Play, because play and pause reach the systems below this one.
        child.transform.SetParent(_system.transform, false);
        child.burstCount = 2;
        child.startLifetime = 0.5f;
        _system.Play();
        Assert.True(child.isPlaying);
        RunFor(0.1f);

        _system.Pause();
        var frozen = Ages();
        // Four times the particle lifetime: had the pause leaked any time, the particles would be
        // gone.
        RunFor(2f);
        Assert.Equal(frozen, Ages());
        Assert.True(_system.isPaused && child.isPaused);
        Assert.False(_system.isPlaying);
        Assert.Equal(2, child.particleCount);

        _system.Play();
        RunFor(0.1f);
        // Still four, not eight: resuming goes on from age 0.1 to 0.2 instead of bursting again.
        Assert.Equal(4, _system.particleCount);
        Assert.All(Ages(), z => Assert.Equal(0.2f, z, 0.02f));
    }

    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, 4)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, 0)]
    public void A_stop_ends_the_play_and_leaves_the_particles_to_live_out_unless_cleared(ParticleSystemStopBehavior behaviour, int left)
    {
        // Looping would keep the system emitting for good, so its end can come only from Stop.
        _system.loop = true;
        _system.Play();
        // Half of one cycle, so exactly one burst of four is out.
        RunFor(0.05f);

        _system.Stop(true, behaviour);
        Assert.False(_system.isPlaying);
        Assert.Equal(left, _system.particleCount);
        // Age 0.35 is still under the lifetime of 0.5; the next 0.3 s takes it to 0.65 and the
        // particles left over die.
        RunFor(0.3f);
        Assert.Equal(left, _system.particleCount);
        RunFor(0.3f);
        Assert.True(_system.isStopped);
        Assert.False(_system.IsAlive());
    }

    [Fact]
    public void At_time_scale_zero_the_particles_freeze_and_they_go_on_when_time_returns()
    {
        _system.Play();
        RunFor(0.1f);
        Time.timeScale = 0f;
        var frozen = Ages();

        RunFor(1f);
        Assert.Equal(frozen, Ages());
        // Zero time scale is not a pause: the flags stay as they were, only the clock stands
        // still.
        Assert.True(_system.isPlaying);

        Time.timeScale = 1f;
        RunFor(0.1f);
        Assert.All(Ages(), z => Assert.Equal(0.2f, z, 0.02f));
    }

    [Fact]
    public void Simulate_runs_ahead_at_once_then_pauses_and_a_restart_starts_afresh()
    {
        // No frame runs here. Simulate advances the system inside the call and leaves it paused,
        // which is why the following half second changes nothing.
        _system.Simulate(0.25f);
        Assert.True(_system.isPaused);
        Assert.All(Ages(), z => Assert.Equal(0.25f, z, 0.001f));
        RunFor(0.5f);
        Assert.All(Ages(), z => Assert.Equal(0.25f, z, 0.001f));

        // Without a restart the time adds up, 0.25 + 0.1 = 0.35; the default restart below begins
        // again from 0.
        _system.Simulate(0.1f, restart: false);
        Assert.All(Ages(), z => Assert.Equal(0.35f, z, 0.001f));

        _system.Simulate(0.1f);
        Assert.Equal(4, _system.particleCount);
        Assert.All(Ages(), z => Assert.Equal(0.1f, z, 0.001f));
    }

    [Fact]
    public void A_loop_bursts_every_cycle_and_never_outgrows_its_buffer()
    {
        _system.loop = true;
        _system.duration = 0.5f;
        _system.burstCount = 3;
        _system.startLifetime = 10f;
        _system.maxParticles = 8;
        _system.Play();

        // Bursts at 0 and 0.5 s give 2 × 3 = 6.
        RunFor(0.6f);
        Assert.Equal(6, _system.particleCount);
        // By 2.6 s six bursts would make 18 particles, none of them dead at a lifetime of 10, so
        // the buffer of 8 is what limits the count.
        RunFor(2f);
        Assert.Equal(8, _system.particleCount);
        Assert.True(_system.isEmitting);
    }

    [Fact]
    public void Gravity_and_drag_bend_and_slow_the_flight()
    {
        // Outlasts the half-second run, so there is still a particle to look at.
        _system.startLifetime = 2f;
        _system.gravityModifier = 1f;
        _system.drag = 1f;
        _system.Play();
        RunFor(0.5f);

        var particle = _system.particles[0];
        Assert.True(particle.position.Y < -0.5f, "falls");
        Assert.True(particle.velocity.Z is > 0f and < 1f, "slows");
        // Gravity acts on the particles, not on the object that emits them.
        Assert.Equal(Vector3.Zero, _system.transform.position);
    }
}
