namespace Engine;

/// <summary>
/// The host's sound output. The engine keeps what each source should play; the device makes it heard,
/// reading a playing source's clip, <see cref="AudioSource.effectiveVolume"/>, pitch, pan and loop flag.
/// Called on the main thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>The source starts its clip from the beginning; a voice it already had ends first.</summary>
    void Play(AudioSource source);

    /// <summary>The source went quiet; also called for sources that have no voice.</summary>
    void Stop(AudioSource source);
}

/// <summary>Where sources send their sound. None (tests, no audio device): everything stays silent.</summary>
public static class AudioOutput
{
    public static IAudioDevice? Device { get; set; }

    static AudioOutput() => Domain.RegisterReset(static () => Device = null);
}
