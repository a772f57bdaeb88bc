using Engine;
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;

namespace KorvessaGames.IsmeretModule;

/// <summary>How a sound id sets up its audio source: the clips to pick from, the mixer group and the source's settings.</summary>
[Serializable]
public class AudioSourcePreset
{
    /// <summary>The farthest a distance setting may reach, in world units.</summary>
    private const float MaxDistance = 1_000_000f;

    [JsonConverter(typeof(AudioMixerGroupReference))]
    public AudioMixerGroup? AudioMixerGroup;

    /// <summary>Each use picks one, uniformly at random.</summary>
    [JsonConverter(typeof(AudioClipsReference))]
    public AudioClip[] AudioClips = Array.Empty<AudioClip>();

    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;

    /// <summary>0 (highest) to 256.</summary>
    public int priority = 128;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>-3 to 3.</summary>
    public float pitch = 1f;

    /// <summary>-1 to 1.</summary>
    public float stereoPan;

    public bool customSpatialBlendCurve;
    public float spatialBlend;
    public AnimationCurve? spatialBlendCurve;

    public bool customReverbZoneMixCurve;
    public float reverbZoneMix = 1f;
    public AnimationCurve? reverbZoneMixCurve;

    // 3D sound settings.
    public float dopplerLevel = 1f;
    public bool customSpreadCurve;

    /// <summary>Degrees, 0 to 360.</summary>
    public float spread;

    public AnimationCurve? spreadCurve;
    public AudioRolloffMode volumeRolloff = AudioRolloffMode.Logarithmic;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AnimationCurve? volumeCurve;

    private static readonly AudioSourcePreset Defaults = new();

    [JsonIgnore]
    public AudioClip? RandomClip => AudioClips is { Length: > 0 } clips ? clips[Random.Shared.Next(clips.Length)] : null;

    [JsonIgnore]
    public bool customVolumeRolloffCurve => volumeRolloff == AudioRolloffMode.Custom;

    /// <summary>Puts every number of the preset <paramref name="id"/> outside the source's ranges back to its default, with an error each.</summary>
    internal void KeepSettingsInRange(string id)
    {
        var key = "AudioSourcePresets." + id + ".";
        priority = ConfigRange<IsmeretConfig>.InRange(priority, 0, 256, Defaults.priority, key + nameof(priority));
        volume = ConfigRange<IsmeretConfig>.InRange(volume, 0f, 1f, Defaults.volume, key + nameof(volume));
        pitch = ConfigRange<IsmeretConfig>.InRange(pitch, -3f, 3f, Defaults.pitch, key + nameof(pitch));
        stereoPan = ConfigRange<IsmeretConfig>.InRange(stereoPan, -1f, 1f, Defaults.stereoPan, key + nameof(stereoPan));
        spatialBlend = ConfigRange<IsmeretConfig>.InRange(spatialBlend, 0f, 1f, Defaults.spatialBlend, key + nameof(spatialBlend));
        reverbZoneMix = ConfigRange<IsmeretConfig>.InRange(reverbZoneMix, 0f, 1.1f, Defaults.reverbZoneMix, key + nameof(reverbZoneMix));
        dopplerLevel = ConfigRange<IsmeretConfig>.InRange(dopplerLevel, 0f, 5f, Defaults.dopplerLevel, key + nameof(dopplerLevel));
        spread = ConfigRange<IsmeretConfig>.InRange(spread, 0f, 360f, Defaults.spread, key + nameof(spread));
        minDistance = ConfigRange<IsmeretConfig>.InRange(minDistance, 0f, MaxDistance, Defaults.minDistance, key + nameof(minDistance));
        maxDistance = ConfigRange<IsmeretConfig>.InRange(maxDistance, 0f, MaxDistance, Defaults.maxDistance, key + nameof(maxDistance));
    }

    /// <summary>A curve replaces its setting only when the preset asks for it and has one.</summary>
    public virtual void ApplyPresetToAudioSource(AudioSource source)
    {
        source.outputAudioMixerGroup = AudioMixerGroup;
        source.clip = RandomClip;
        source.bypassEffects = bypassEffects;
        source.bypassListenerEffects = bypassListenerEffects;
        source.bypassReverbZones = bypassReverbZones;
        source.priority = priority;
        source.volume = volume;
        source.pitch = pitch;
        source.panStereo = stereoPan;
        if (customSpatialBlendCurve && spatialBlendCurve is not null) source.SetCustomCurve(AudioSourceCurveType.SpatialBlend, spatialBlendCurve);
        else source.spatialBlend = spatialBlend;
        if (customReverbZoneMixCurve && reverbZoneMixCurve is not null) source.SetCustomCurve(AudioSourceCurveType.ReverbZoneMix, reverbZoneMixCurve);
        else source.reverbZoneMix = reverbZoneMix;
        source.dopplerLevel = dopplerLevel;
        if (customSpreadCurve && spreadCurve is not null) source.SetCustomCurve(AudioSourceCurveType.Spread, spreadCurve);
        else source.spread = spread;
        if (!customVolumeRolloffCurve) source.minDistance = minDistance;
        else if (volumeCurve is not null) source.SetCustomCurve(AudioSourceCurveType.CustomRolloff, volumeCurve);
        source.rolloffMode = volumeRolloff;
        source.maxDistance = maxDistance;
    }
}
