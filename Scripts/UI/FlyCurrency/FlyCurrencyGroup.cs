using Engine;
using KorvessaGames.IsmeretModule;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// One fly request: its icons burst out, hover for the attract delay and fly into the target. Each arrival of
/// one of its own icons is reported with the share of the counter it advances; the last one completes the
/// group instead. A group that is not done within its time-out completes anyway, so a waiting screen is never
/// left locked by icons that cannot arrive.
/// </summary>
public sealed class FlyCurrencyGroup
{
    public const float EmissionInterval = 0.03f;
    public const string ArrivalSound = "Currency";
    /// <summary>How long the last icon may take to arrive after it was emitted and the attraction began.</summary>
    public const float FlightTimeout = 3f;

    private readonly UIParticleEffect m_uiParticle;
    private readonly UIParticleAttractor m_attractor;
    private readonly int m_particleCount;
    private readonly float m_attractDelay;
    private readonly float m_textUpdateDeltaTime;
    private int m_attractedParticles;
    private Tween? m_attractStarter;
    private Tween? m_timeout;
    private bool m_isPlaying;
    private bool m_isAttractionStarted;
    private AudioSource? m_source;

    public FlyCurrencyGroup(UIParticleEffect uiParticle, UIParticleAttractor attractor, int particleCount, float attractDelay)
    {
        m_uiParticle = uiParticle;
        m_attractor = attractor;
        m_particleCount = particleCount;
        m_attractDelay = attractDelay;
        m_textUpdateDeltaTime = 1f / particleCount;
        m_attractor.OnAttracted += OnAttracted;
    }

    /// <summary>Raised for every arrival but the last, with the share of the counter animation it advances.</summary>
    public event Action<float>? OnAttractedEvent;

    public event Action? OnCompletedEvent;

    public bool IsPlaying => m_isPlaying;

    public void Play()
    {
        if (m_isPlaying) return;
        m_isPlaying = true;
        m_uiParticle.SetBurst(m_particleCount, EmissionInterval);
        m_uiParticle.Play();
        m_attractStarter = Tweens.DelayedCall(m_attractDelay, StartAttraction);
        m_timeout = Tweens.DelayedCall(m_attractDelay + m_particleCount * EmissionInterval + FlightTimeout, () => Stop(true));
    }

    /// <summary>Ends the group: icons gone, sound cut; with <paramref name="complete"/> the completion is raised.</summary>
    public void Stop(bool complete)
    {
        if (!m_isPlaying) return;
        m_isPlaying = false;
        if (m_source is not null && m_source && m_source.isPlaying) m_source.Stop();
        Kill(m_attractStarter);
        Kill(m_timeout);
        m_attractor.RemoveParticleSystem(m_uiParticle);
        m_attractor.OnAttracted -= OnAttracted;
        Destroy();
        if (complete) OnCompletedEvent?.Invoke();
    }

    /// <summary>Takes the icons back and destroys the effect.</summary>
    public void Destroy()
    {
        if (!m_uiParticle) return;
        m_uiParticle.Clear();
        EngineObject.Destroy(m_uiParticle.gameObject);
    }

    private void StartAttraction() => m_attractor.AddParticleSystem(m_uiParticle);

    // Other groups may fly into the same target at the same time; only this group's icons count here.
    private void OnAttracted(UIParticleEffect effect)
    {
        if (effect != m_uiParticle) return;
        if (!m_isAttractionStarted)
        {
            m_isAttractionStarted = true;
            m_source = Ismeret.PlaySingleAudio(ArrivalSound, null);
        }
        m_attractedParticles++;
        if (m_attractedParticles >= m_particleCount)
        {
            Stop(true);
            return;
        }
        OnAttractedEvent?.Invoke(m_textUpdateDeltaTime);
    }

    private static void Kill(Tween? tween)
    {
        if (tween is not null && tween.IsActive()) tween.Kill();
    }
}
