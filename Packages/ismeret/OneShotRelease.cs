using Engine;

namespace KorvessaGames.IsmeretModule;

/// <summary>
/// Sends a source that plays once back to the pool when its clip's length of real time has passed. Each pooled
/// source carries one and it only runs while armed, so a played sound costs no routine of its own. Destroyed with
/// the source's parent, it never runs again and nothing goes back to the pool.
/// </summary>
internal sealed class OneShotRelease : Behaviour
{
    private AudioSource _source = null!;
    private double _releaseAt;

    /// <summary>The component of a pooled source, added on its first hand-out; disarmed until a sound is played once.</summary>
    public static OneShotRelease Of(AudioSource source)
    {
        var release = source.gameObject.GetComponent<OneShotRelease>() ?? source.gameObject.AddComponent<OneShotRelease>();
        release._source = source;
        return release;
    }

    /// <summary>Starts the wait: the clip's length in real time, whatever the pitch and the time scale.</summary>
    public void Arm(float seconds)
    {
        _releaseAt = Time.realtimeSinceStartupAsDouble + seconds;
        enabled = true;
    }

    public void Disarm() => enabled = false;

    protected override void Update()
    {
        if (Time.realtimeSinceStartupAsDouble < _releaseAt - 1e-9) return;
        Disarm();
        Ismeret.DebugLine(_source, " is stopped playing");
        Ismeret.ReleaseAudioSource(_source);
    }
}
