using System.Numerics;
using Engine;

namespace Platform.Particles;

/// <summary>
/// A pooled particle emitter drawn by the host. A play lasts <see cref="duration"/> seconds (again and again
/// when looping): a burst at the start of each cycle and a steady rate in between, each particle moving
/// from the system's position into a cone around its forward axis, slowed by drag and pulled by gravity,
/// changing size and colour over its life. It runs on scaled game time, so it freezes at time scale 0.
/// A play stays playing until its last particle is gone; a pause freezes everything where it is.
/// The particle buffer is made once; nothing is allocated while it runs.
/// </summary>
public sealed class ParticleSystem : MonoBehaviour
{
    // Long steps (a simulate, a slow frame) are cut into these, so drag and gravity stay steady.
    private const float MaxStep = 1f / 30f;

    private static readonly List<ParticleSystem> Enabled = new();

    public float duration = 0.1f;
    public bool loop;
    /// <summary>Plays on the first frame after its object is enabled (each time, so pooled copies replay).</summary>
    public bool playOnAwake = true;
    public int maxParticles = 24;
    public int burstCount = 8;
    public float rateOverTime;
    public MinMax startLifetime = 0.5f;
    public MinMax startSpeed = 1f;
    public MinMax startSize = 0.1f;
    /// <summary>Size at the end of a particle's life, as a share of its start size.</summary>
    public float endSizeMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    /// <summary>Half-angle in degrees of the emission cone around the forward axis; 180 throws all ways.</summary>
    public float coneAngle = 25f;
    /// <summary>Particles start anywhere within this distance of the system (within its XZ plane when flat).</summary>
    public float shapeRadius;
    public float gravityModifier;
    /// <summary>Share of its speed a particle loses per second.</summary>
    public float drag;
    /// <summary>A multiplier of game time, e.g. a character's own time scale.</summary>
    public float simulationSpeed = 1f;
    public ParticleSystemRenderMode renderMode;
    /// <summary>Drawn as glowing light (a flash, sparks) rather than lit matter (dust, blood).</summary>
    public bool emissive;

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _rateDebt;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private bool _playOnAwakePending;
    private ParticleSystem[]? _descendants;

    public bool isPlaying => _playing && !_paused;
    public bool isPaused => _paused;
    public bool isEmitting => _emitting && !_paused;
    public bool isStopped => !_playing && !_paused && _count == 0;
    public int particleCount => _count;
    /// <summary>Seconds into the present cycle.</summary>
    public float time => _time;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Every system whose object is active, for the host to draw.</summary>
    public static IReadOnlyList<ParticleSystem> Visible => Enabled;

    static ParticleSystem() => Domain.RegisterReset(Enabled.Clear);

    protected override void Awake() => EnsureBuffer();

    protected override void OnEnable()
    {
        Enabled.Add(this);
        // Left to the first frame, so whoever enables it can still set it up or play it themselves.
        _playOnAwakePending = playOnAwake;
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        Clear(false);
        _playing = _emitting = _paused = false;
    }

    protected override void Update()
    {
        if (_playOnAwakePending && playOnAwake) PlayOwn();
        _playOnAwakePending = false;
        Step(Time.deltaTime * simulationSpeed);
    }

    /// <summary>Starts a new play, or goes on from a pause.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static system => system.PlayOwn());
    }

    /// <summary>Freezes the particles and the emission; a play goes on from here.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static system =>
    {
        system._paused = true;
        system._playOnAwakePending = false;
    });

    /// <summary>Ends the emission; the particles alive live out their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        ForEach(withChildren, static system => system.StopOwn(false));
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) Clear(withChildren);
    }

    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system._count = 0);

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    /// <summary>Runs the system on by <paramref name="t"/> seconds at once (from a fresh play when <paramref name="restart"/>), then pauses it.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        if (restart) ForEach(withChildren, static system =>
        {
            system.StopOwn(false);
            system._count = 0;
            system.PlayOwn();
        });
        ForEach(withChildren, system =>
        {
            system._paused = false;
            system.Step(t);
            system._paused = true;
        });
    }

    /// <summary>Whether the system (and its children) still emits or shows particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_playing || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var child in Descendants())
            if (child._playing || child._count > 0) return true;
        return false;
    }

    private void PlayOwn()
    {
        _playOnAwakePending = false;
        EnsureBuffer();
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_playing) return;
        _playing = _emitting = true;
        _time = 0f;
        _rateDebt = 0f;
        Emit(burstCount);
    }

    private void StopOwn(bool finished)
    {
        _playOnAwakePending = false;
        _emitting = false;
        _paused = false;
        if (!finished || _count == 0) _playing = false;
    }

    private void Step(float dt)
    {
        if (_paused || dt <= 0f || (!_playing && _count == 0)) return;
        while (dt > 0f)
        {
            var step = MathF.Min(dt, MaxStep);
            dt -= step;
            Advance(step);
        }
    }

    private void Advance(float dt)
    {
        var gravity = Physics.gravity * gravityModifier;
        var keep = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            Age(ref p);
        }
        if (_emitting) Emission(dt);
        else if (_playing && _count == 0) _playing = false;
    }

    private void Emission(float dt)
    {
        _rateDebt += rateOverTime * dt;
        while (_rateDebt >= 1f)
        {
            _rateDebt -= 1f;
            Emit(1);
        }
        _time += dt;
        if (_time < duration) return;
        if (!loop)
        {
            StopOwn(true);
            return;
        }
        _time -= duration;
        Emit(burstCount);
    }

    private void Spawn()
    {
        ref var p = ref _particles[_count++];
        var rotation = transform.rotation;
        var offset = shapeRadius > 0f ? InsideUnitSphere() * shapeRadius : Vector3.Zero;
        if (renderMode == ParticleSystemRenderMode.Flat) offset.Y = 0f;
        p.position = transform.position + Vector3.Transform(offset, rotation);
        p.velocity = Vector3.Transform(InCone(coneAngle), rotation) * startSpeed.Pick();
        p.age = 0f;
        p.lifetime = MathF.Max(1e-3f, startLifetime.Pick());
        p.startSize = startSize.Pick();
        Age(ref p);
    }

    private void Age(ref Particle p)
    {
        var t = p.normalizedAge;
        p.size = p.startSize * MathX.LerpUnclamped(1f, endSizeMultiplier, t);
        p.color = Color.Lerp(startColor, endColor, t);
    }

    private void EnsureBuffer()
    {
        if (_particles.Length != Math.Max(1, maxParticles)) Array.Resize(ref _particles, Math.Max(1, maxParticles));
        _count = Math.Min(_count, _particles.Length);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> act)
    {
        act(this);
        if (!withChildren) return;
        foreach (var child in Descendants()) act(child);
    }

    private ParticleSystem[] Descendants()
    {
        if (_descendants is not null) return _descendants;
        var all = GetComponentsInChildren<ParticleSystem>(true);
        var others = new List<ParticleSystem>(all.Length);
        foreach (var system in all)
            if (system != this) others.Add(system);
        return _descendants = others.ToArray();
    }

    private static Vector3 InCone(float halfAngleDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - (1f - cosMax) * Random.Shared.NextSingle();
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = MathF.Tau * Random.Shared.NextSingle();
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
