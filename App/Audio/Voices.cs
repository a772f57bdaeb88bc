using Engine;
using Raylib_cs;

namespace App.Audio;

/// <summary>One source's sound on the device.</summary>
internal interface IVoice : IDisposable
{
    /// <summary>Follows the source's levels; false once the voice has finished.</summary>
    bool Update(AudioSource source);

    /// <summary>Holds or resumes the sound where it is.</summary>
    void SetPaused(bool paused);
}

/// <summary>Hands a source's volume, pitch and pan to the stream that plays it.</summary>
internal static class VoiceLevels
{
    public static void Apply(AudioStream stream, AudioSource source)
    {
        Raylib.SetAudioStreamVolume(stream, source.effectiveVolume);
        // The device cannot play backwards or stand still.
        Raylib.SetAudioStreamPitch(stream, MathF.Max(MathF.Abs(source.pitch), 0.01f));
        // Its pan runs from 1 (left) to 0 (right).
        Raylib.SetAudioStreamPan(stream, 0.5f - source.panStereo / 2f);
    }
}

/// <summary>A one-shot: an alias of the clip's sound, so the clip can overlap itself.</summary>
internal sealed class SoundVoice : IVoice
{
    private readonly Sound _alias;

    public SoundVoice(Sound sound, AudioSource source)
    {
        _alias = Raylib.LoadSoundAlias(sound);
        VoiceLevels.Apply(_alias.Stream, source);
        Raylib.PlaySound(_alias);
    }

    public bool Update(AudioSource source)
    {
        VoiceLevels.Apply(_alias.Stream, source);
        if (Raylib.IsSoundPlaying(_alias)) return true;
        // A source that was set to loop after it started comes round again here.
        if (!source.loop || !source.isPlaying) return false;
        Raylib.PlaySound(_alias);
        return true;
    }

    public void SetPaused(bool paused)
    {
        if (paused) Raylib.PauseSound(_alias);
        else Raylib.ResumeSound(_alias);
    }

    public void Dispose()
    {
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
    }
}

/// <summary>A loop: a music stream over the clip, which the device wraps without a gap.</summary>
internal sealed class StreamVoice : IVoice
{
    private Music _music;

    public StreamVoice(Music music, AudioSource source)
    {
        _music = music;
        Apply(source);
        Raylib.PlayMusicStream(_music);
    }

    public bool Update(AudioSource source)
    {
        Apply(source);
        Raylib.UpdateMusicStream(_music);
        return Raylib.IsMusicStreamPlaying(_music);
    }

    public void SetPaused(bool paused)
    {
        if (paused) Raylib.PauseMusicStream(_music);
        else Raylib.ResumeMusicStream(_music);
    }

    private void Apply(AudioSource source)
    {
        _music.Looping = source.loop;
        VoiceLevels.Apply(_music.Stream, source);
    }

    public void Dispose()
    {
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
    }
}
