using Engine;
using KorvessaGames.Orlisk.Utilities;
using Newtonsoft.Json;

namespace KorvessaGames.IsmeretModule;

/// <summary>
/// The volume of one mixer group, set through the mixer's exposed parameter and kept in the audio
/// module's store under the parameter's name. Levels are in decibels within [-80, 20], never exactly 0.
/// </summary>
[Serializable]
public class AudioMixerGroupVolumePreset
{
    private const string InitialKeySuffix = "_Initial";

    [JsonConverter(typeof(AudioMixerGroupReference))]
    public AudioMixerGroup? AudioMixerGroup;

    /// <summary>The mixer's parameter for the group's level; also the store key.</summary>
    [JsonProperty]
    private string _exposedParameter = "";

    /// <summary>The group's full volume in decibels, -80 to 20.</summary>
    public float MaxVolume;

    /// <summary>Initialisation reads the stored volume without applying it to the mixer.</summary>
    [JsonProperty]
    private bool _dontSetVolumeFromTessikOnInit;

    private float _initialVolume;

    public AudioMixerGroupVolumePreset()
    {
    }

    public AudioMixerGroupVolumePreset(AudioMixerGroup? audioMixerGroup, string exposedParameter, float maxVolume = 0f, bool dontSetVolumeFromTessikOnInit = false)
    {
        AudioMixerGroup = audioMixerGroup;
        _exposedParameter = exposedParameter;
        MaxVolume = maxVolume;
        _dontSetVolumeFromTessikOnInit = dontSetVolumeFromTessikOnInit;
    }

    [JsonIgnore]
    public float CurrentVolume { get; private set; }

    /// <summary>The mixer's own level when the module started; -0.05 (and an error) while the module is not ready.</summary>
    [JsonIgnore]
    public float InitialVolume
    {
        get
        {
            if (Ismeret.Instance.Ready) return _initialVolume;
            Ismeret.Log.Error("Ismeret is not ready, returning default value");
            return VolumeLevel.ZeroDecibels;
        }
    }

    [JsonIgnore]
    public float CurrentVolumeLinear => Decibels.ToLinear(CurrentVolume);

    [JsonIgnore]
    public float MaxVolumeLinear => Decibels.ToLinear(MaxVolume);

    [JsonIgnore]
    public float InitialVolumeLinear => Decibels.ToLinear(InitialVolume);

    /// <summary>Sets the group's level; with <paramref name="autoSave"/> it is also stored (and the store saves at once).</summary>
    public void SetVolume(float value, bool autoSave)
    {
        if (float.IsNaN(value))
        {
            Ismeret.Log.Error($"A volume of \"{_exposedParameter}\" must be a number; it stays at {CurrentVolume} dB.");
            return;
        }
        CurrentVolume = VolumeLevel.Clamp(value);
        ApplyToMixer();
        if (autoSave) Ismeret.Store.Set(_exposedParameter, CurrentVolume);
    }

    /// <summary>Sets the level of a linear gain (0 gives -80 dB, 1 gives -0.05 dB, 10 gives 20 dB).</summary>
    public void SetVolumeLinear(float value, bool autoSave) => SetVolume(VolumeLevel.FromLinear(value), autoSave);

    /// <summary>
    /// The configuration check of the preset: why its parameter cannot work, or null when it can. A preset
    /// without a mixer group is accepted.
    /// </summary>
    public string? CheckConfiguration()
    {
        if (string.IsNullOrEmpty(_exposedParameter)) return "Parameter cannot be empty.";
        if (AudioMixerGroup is not { } group || group.audioMixer.GetFloat(_exposedParameter, out _)) return null;
        return "\"" + _exposedParameter + "\" is not found in Exposed Parameters in AudioMixer: " + group.audioMixer.name;
    }

    /// <summary>
    /// Takes the mixer's level as the initial one, then restores the stored volume (or keeps the initial one).
    /// With no authoring tool to check the asset, the configuration check runs here first; a preset it rejects is left alone.
    /// </summary>
    internal void Initialize()
    {
        if (CheckConfiguration() is { } rejection)
        {
            Ismeret.Log.Error(rejection);
            return;
        }
        MaxVolume = ConfigRange<IsmeretConfig>.InRange(MaxVolume, Decibels.Min, Decibels.Max, 0f, "AudioMixerGroupVolumePresets." + _exposedParameter + "." + nameof(MaxVolume));
        if (AudioMixerGroup?.audioMixer is not { } mixer || !mixer.GetFloat(_exposedParameter, out var mixerLevel))
        {
            LogNotExposed();
            return;
        }
        _initialVolume = mixerLevel == 0f ? VolumeLevel.ZeroDecibels : mixerLevel;
        Ismeret.Store.Set(_exposedParameter + InitialKeySuffix, _initialVolume);
        CurrentVolume = StoredVolume();
        if (!_dontSetVolumeFromTessikOnInit) ApplyToMixer();
    }

    private float StoredVolume()
    {
        try
        {
            var stored = Ismeret.Store.Get(_exposedParameter, _initialVolume);
            if (!float.IsNaN(stored)) return VolumeLevel.Clamp(stored);
            Ismeret.Log.Error($"The stored volume of \"{_exposedParameter}\" is not a number; the mixer's own level is kept.");
            return _initialVolume;
        }
        catch (InvalidCastException)
        {
            Ismeret.Log.Error($"The stored volume of \"{_exposedParameter}\" is not a level in decibels; the mixer's own level is kept.");
            return _initialVolume;
        }
    }

    private void ApplyToMixer()
    {
        if (AudioMixerGroup?.audioMixer.SetFloat(_exposedParameter, CurrentVolume) != true) LogNotExposed();
    }

    private void LogNotExposed() =>
        Ismeret.Log.Error("\"" + _exposedParameter + "\" not found in Exposed Parameters in " + (AudioMixerGroup?.audioMixer.name ?? "no mixer"));
}
