using System.Runtime.Serialization;
using Engine;
using KorvessaGames.Orlisk;
using Newtonsoft.Json;

namespace KorvessaGames.IsmeretModule;

/// <summary>The audio module's configuration asset: the pooled source template, the sound presets by id and the mixer-group volumes.</summary>
public sealed class IsmeretConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    /// <summary>The template of every pooled source; it must carry an audio source.</summary>
    [JsonConverter(typeof(AudioSourceTemplateReference))]
    public GameObject? DefaultAudioSourcePrefab;

    public const int DefaultAudioPoolInitSize = 10;
    public const int DefaultAudioPoolMaxSize = 10000;

    /// <summary>Sources made when the pool is created.</summary>
    public int AudioPoolInitSize = DefaultAudioPoolInitSize;

    /// <summary>Inactive sources the pool keeps.</summary>
    public int AudioPoolMaxSize = DefaultAudioPoolMaxSize;

    public Dictionary<string, AudioSourcePreset> AudioSourcePresets = new(StringComparer.Ordinal);

    public List<AudioMixerGroupVolumePreset> AudioMixerGroupVolumePresets = new();

    [JsonProperty(ItemConverterType = typeof(AudioMixerSnapshotReference))]
    public List<AudioMixerSnapshot> AudioMixerSnapshots = new();

    // Empty entries of the asset (and references that resolved to nothing) are dropped once, here.
    [OnDeserialized]
    private void DropEmptyEntries(StreamingContext context)
    {
        foreach (var (id, preset) in AudioSourcePresets)
            if (preset is null) AudioSourcePresets.Remove(id);
        AudioMixerGroupVolumePresets.RemoveAll(static preset => preset is null);
        AudioMixerSnapshots.RemoveAll(static snapshot => snapshot is null);
    }
}
