using Engine;
using Raylib_cs;

namespace App.Audio;

/// <summary>
/// Plays the engine's audio sources through Raylib's audio device: one voice per playing source, a sound
/// alias for a one-shot and a music stream for a loop. Without an audio device there is none of this
/// and the game runs silent.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // Frames per stream buffer: enough to ride out a slow frame without a gap in the music.
    private const int StreamBufferFrames = 4096;

    private readonly ClipBank _clips = new();
    private bool _paused;
    private readonly Dictionary<AudioSource, IVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _finished = new();

    private RaylibAudioDevice() { }

    /// <summary>Opens the audio device and makes it the engine's output; null (and a warning) when there is no device.</summary>
    public static RaylibAudioDevice? TryStart()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogWarning("Audio: no audio device, the game runs silent.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var device = new RaylibAudioDevice();
        AudioOutput.Device = device;
        return device;
    }

    public void Play(AudioSource source)
    {
        Stop(source);
        if (source.clip is not { } clip) return;
        IVoice? voice = null;
        if (source.loop)
        {
            if (_clips.TryOpenStream(clip, out var music)) voice = new StreamVoice(music, source);
        }
        else if (_clips.TryGetSound(clip, out var sound))
        {
            voice = new SoundVoice(sound, source);
        }
        if (voice is null) return;
        if (_paused) voice.SetPaused(true);
        _voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (_voices.Remove(source, out var voice)) voice.Dispose();
    }

    /// <summary>Once a frame, after the engine's tick: follows each source's levels, feeds the streams and drops finished voices.</summary>
    public void Update()
    {
        if (AudioListener.pause != _paused)
        {
            _paused = AudioListener.pause;
            foreach (var voice in _voices.Values) voice.SetPaused(_paused);
        }
        // A held sound is not playing, so it would be taken for finished.
        if (_paused) return;
        foreach (var (source, voice) in _voices)
            if (!source || !voice.Update(source)) _finished.Add(source);
        foreach (var source in _finished) Stop(source);
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) voice.Dispose();
        _voices.Clear();
        _clips.Dispose();
        if (AudioOutput.Device == this) AudioOutput.Device = null;
        Raylib.CloseAudioDevice();
    }
}
