using Engine;
using Platform.CharacterController;
using Platform.Particles;

namespace Game;

/// <summary>Freezes its object's particle effect <see cref="pauseTime"/> seconds after it is enabled, so the effect stays as it is.</summary>
public sealed class ParticlePauser : MonoBehaviour
{
    public float pauseTime = 1f;

    private ParticleSystem? _particleSystem;
    private ScheduledEvent? _pauseEvent;
    private Action? _pause;

    protected override void Awake()
    {
        _particleSystem = GetComponent<ParticleSystem>();
        _pause = Pause;
    }

    protected override void OnEnable() => _pauseEvent = Scheduler.Schedule(pauseTime, _pause!);

    protected override void OnDisable()
    {
        Scheduler.Cancel(_pauseEvent);
        _pauseEvent = null;
    }

    private void Pause()
    {
        _pauseEvent = null;
        if (_particleSystem is { isPlaying: true } system) system.Pause();
    }
}
