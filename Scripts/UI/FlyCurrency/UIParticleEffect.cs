using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.ObjectPoolUtility;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// A burst of icons drawn in the canvas: one icon per interval, each shot out in a random direction and
/// slowing to a hover; once handed to an attractor the icons fly into it. Everything runs on real time, so
/// the effect plays while the game is frozen. Icons come from a pool and go back to it.
/// </summary>
public sealed class UIParticleEffect : MonoBehaviour
{
    /// <summary>Icon size as a multiple of the style's fly icon size.</summary>
    public float startSize = 1f;
    public Sprite? sprite;
    public float burstSpeedMin = 380f;
    public float burstSpeedMax = 820f;
    /// <summary>How fast the burst slows down, per second.</summary>
    public float damping = 5f;
    /// <summary>An icon hovers at least this long before it can be pulled in.</summary>
    public float minimumHover = 0.2f;
    public float flightDuration = 0.45f;

    private List<Particle> _particles = new();
    private Random _random = new();
    private int _toEmit;
    private float _emitInterval;
    private float _sinceEmit;
    private bool _playing;

    public ISceneObjectPool? Pool { get; set; }

    /// <summary>Where the icons fly to; set by the attractor.</summary>
    public UIParticleAttractor? Target { get; internal set; }

    public int AliveCount => _particles.Count;

    /// <summary>Makes the next play emit <paramref name="count"/> icons, <paramref name="interval"/> seconds apart, the first at once.</summary>
    public void SetBurst(int count, float interval)
    {
        _toEmit = count;
        _emitInterval = interval;
    }

    public void Play()
    {
        _playing = true;
        _sinceEmit = _emitInterval;
        EmitDue();
    }

    /// <summary>Takes every icon off the screen, back to the pool, and stops emitting.</summary>
    public void Clear()
    {
        _playing = false;
        _toEmit = 0;
        foreach (var particle in _particles) Release(particle);
        _particles.Clear();
    }

    protected override void Awake()
    {
        _particles = new List<Particle>();
        _random = new Random();
    }

    protected override void Update()
    {
        if (!_playing) return;
        var deltaTime = Time.unscaledDeltaTime;
        _sinceEmit += deltaTime;
        EmitDue();
        var target = Target;
        var pulling = target is not null && target && target.gameObject.activeInHierarchy;
        var destination = pulling ? target!.CanvasPoint - Rect.CanvasPoint() : Vector2.Zero;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            particle.Age += deltaTime;
            if (pulling && particle.Age >= minimumHover && Fly(particle, destination, deltaTime))
            {
                _particles.RemoveAt(i);
                Release(particle);
                target!.Attracted(this);
                continue;
            }
            if (particle.Flight < 0f) Drift(particle, deltaTime);
            particle.Icon.anchoredPosition = particle.Position;
        }
    }

    protected override void OnDestroy() => Clear();

    private RectTransform Rect => (RectTransform)transform;

    private void EmitDue()
    {
        while (_toEmit > 0 && _sinceEmit >= _emitInterval)
        {
            _sinceEmit -= _emitInterval;
            _toEmit--;
            Emit();
        }
    }

    private void Emit()
    {
        if (Pool is null) return;
        var icon = (RectTransform)Pool.Get().transform;
        icon.SetParent(transform, worldPositionStays: false);
        icon.anchorMin = icon.anchorMax = icon.pivot = new Vector2(0.5f, 0.5f);
        icon.sizeDelta = new Vector2(UIStyle.Shell.FlyIconSize * startSize);
        icon.anchoredPosition = Vector2.Zero;
        if (icon.GetComponent<Image>() is { } image) image.sprite = sprite;
        var angle = (float)(_random.NextDouble() * Math.Tau);
        var speed = burstSpeedMin + (float)_random.NextDouble() * (burstSpeedMax - burstSpeedMin);
        _particles.Add(new Particle(icon, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed));
    }

    private void Drift(Particle particle, float deltaTime)
    {
        particle.Position += particle.Velocity * deltaTime;
        particle.Velocity *= MathF.Exp(-damping * deltaTime);
    }

    /// <summary>Moves the icon along its flight; true once it has arrived.</summary>
    private bool Fly(Particle particle, Vector2 destination, float deltaTime)
    {
        if (particle.Flight < 0f)
        {
            particle.Flight = 0f;
            particle.FlightStart = particle.Position;
        }
        particle.Flight += flightDuration > 0f ? deltaTime / flightDuration : 1f;
        if (particle.Flight >= 1f) return true;
        particle.Position = Vector2.Lerp(particle.FlightStart, destination, Easing.Evaluate(Ease.InSine, particle.Flight));
        return false;
    }

    private void Release(Particle particle)
    {
        if (particle.Icon) Pool?.Release(particle.Icon.gameObject);
    }

    private sealed class Particle
    {
        public readonly RectTransform Icon;
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector2 FlightStart;
        public float Age;
        /// <summary>Share of the flight done, or -1 while the icon still hovers.</summary>
        public float Flight = -1f;

        public Particle(RectTransform icon, Vector2 velocity)
        {
            Icon = icon;
            Velocity = velocity;
        }
    }
}
