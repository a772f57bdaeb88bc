using Engine;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>
/// A configuration built in code: a mixer "Test" whose Music group starts at 0 dB and SFX group at -6 dB,
/// each exposed, a half-second clip, and the sounds "Click" (SFX), "Theme" (Music), "Slow" (pitch 0.5)
/// and "Silent" (no clips), on a pool of 2 to 4 sources.
/// </summary>
internal sealed class TestAudio
{
    public const float ClipSeconds = 0.5f;

    public readonly AudioMixer Mixer = new("Test");
    public readonly AudioMixerGroup Music;
    public readonly AudioMixerGroup Sfx;
    public readonly AudioClip Clip = AudioClip.Create("Beep", new float[11025], 1, 22050);
    public readonly IsmeretConfig Config;

    public TestAudio(bool dontRestoreMusic = false)
    {
        Music = Mixer.AddGroup("Music");
        Sfx = Mixer.AddGroup("SFX", volume: -6f);
        Mixer.ExposeVolume("MusicVolume", Music);
        Mixer.ExposeVolume("SFXVolume", Sfx);
        Config = new IsmeretConfig
        {
            DefaultAudioSourcePrefab = GameObject.CreateTemplate("Audio Source", typeof(AudioSource)),
            AudioPoolInitSize = 2,
            AudioPoolMaxSize = 4,
            AudioSourcePresets =
            {
                ["Click"] = new AudioSourcePreset { AudioMixerGroup = Sfx, AudioClips = new[] { Clip }, volume = 0.5f, pitch = 1.5f, stereoPan = -0.25f, priority = 64 },
                ["Theme"] = new AudioSourcePreset { AudioMixerGroup = Music, AudioClips = new[] { Clip } },
                ["Slow"] = new AudioSourcePreset { AudioMixerGroup = Sfx, AudioClips = new[] { Clip }, pitch = 0.5f },
                ["Silent"] = new AudioSourcePreset { AudioMixerGroup = Sfx },
            },
            AudioMixerGroupVolumePresets =
            {
                new AudioMixerGroupVolumePreset(Music, "MusicVolume", dontSetVolumeFromTessikOnInit: dontRestoreMusic),
                new AudioMixerGroupVolumePreset(Sfx, "SFXVolume"),
            },
        };
    }

    public float Level(string parameter) => Mixer.GetFloat(parameter, out var value) ? value : float.NaN;
}
