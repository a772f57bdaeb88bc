using Engine;
using KorvessaGames.IsmeretModule;
using Platform.Tweening;

namespace Game;

/// <summary>
/// Plays one sound of the audio module when enabled, on its first frame or on a named event of the hub, after an optional fixed or
/// random delay on real time, at most once when asked.
/// </summary>
public sealed class IsmeretCustomPlayer : MonoBehaviour
{
    public enum PlayMode
    {
        OnEnabled = 0,
        OnStart = 1,
        ListenEvent = 2,
    }

    public string soundId = "";
    public PlayMode playMode;

    /// <summary>The global event of the character controller's hub that plays the sound, for <see cref="PlayMode.ListenEvent"/>.</summary>
    public string targetEvent = "";

    public bool oneTimeOnly;
    public bool loop;
    public bool randomDelay;
    public float delay;
    public float delayMax;

    private Action? m_stopAction;
    private bool m_isPlayerBefore;

    public void PlaySound()
    {
        if (oneTimeOnly && m_isPlayerBefore) return;
        m_isPlayerBefore = true;
        var wait = Wait();
        if (wait > 0f) Tweens.DelayedCall(wait, Play).SetTarget(this);
        else Play();
    }

    protected override void OnEnable()
    {
        if (playMode == PlayMode.ListenEvent) new InLevelEvent(targetEvent).Register(PlaySound);
        else if (playMode == PlayMode.OnEnabled) PlaySound();
    }

    protected override void Start()
    {
        if (playMode == PlayMode.OnStart) PlaySound();
    }

    protected override void OnDisable()
    {
        if (playMode == PlayMode.ListenEvent) new InLevelEvent(targetEvent).Unregister(PlaySound);
        StopAction.Run(ref m_stopAction);
    }

    protected override void OnApplicationQuit() => m_stopAction = null;

    // A play still waiting when the component goes has nothing left to play under.
    protected override void OnDestroy() => Tweens.Kill(this);

    private float Wait()
    {
        if (randomDelay) return delayMax > 0f ? delay + Random.Shared.NextSingle() * (delayMax - delay) : 0f;
        return delay > 0f ? delay : 0f;
    }

    private void Play()
    {
        if (!loop)
        {
            Ismeret.PlaySingleAudio(soundId, transform);
            return;
        }
        // Only one loop has an owner to stop it, so a new loop replaces the one still playing.
        StopAction.Run(ref m_stopAction);
        Ismeret.PlayLoopedAudio(soundId, transform, out m_stopAction);
    }
}
