using System.Runtime.Serialization;
using Engine;
using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    /// <summary>
    /// Starts reading the presets' sounds on worker threads (<see cref="AudioClip.ReadAhead"/>). The asset itself is read
    /// where the module starts, on the loop thread, as it makes an object template; its sounds need not wait for that.
    /// </summary>
    public static void ReadClipsAhead()
    {
        var file = Path.Combine(Resources.ResourcesFolder, KRUtility.ConfigPath<IsmeretConfig>() + ".json");
        JObject asset;
        try
        {
            asset = JObject.Parse(File.ReadAllText(file));
        }
        // The module's own read of the asset reports what is wrong with it.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return;
        }
        if (asset[nameof(AudioSourcePresets)] is not JObject presets) return;
        AudioClip.ReadAhead(presets.Properties()
            .Select(static preset => (preset.Value as JObject)?[nameof(AudioSourcePreset.AudioClips)])
            .OfType<JArray>()
            .SelectMany(static clips => clips)
            .Where(static clip => clip.Type == JTokenType.String)
            .Select(static clip => (string)clip!)
            .Where(static path => path.Length > 0));
    }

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
