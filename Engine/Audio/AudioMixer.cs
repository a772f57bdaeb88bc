namespace Engine;

/// <summary>
/// A tree of groups under <see cref="masterGroup"/>, each with a level in decibels. Exposed parameters name
/// group levels so code can set them by name. A source routed to a group is heard at its own volume times
/// the gain of that group and of every group above it.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    private readonly Dictionary<string, AudioMixerGroup> _exposedVolumes = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        this.name = name;
        masterGroup = new AudioMixerGroup(this, "Master", parent: null, volume: 0f);
    }

    public AudioMixerGroup masterGroup { get; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when none is given).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volume = 0f)
    {
        if (float.IsNaN(volume)) throw new ArgumentOutOfRangeException(nameof(volume), volume, "A level must be a number.");
        parent ??= masterGroup;
        if (parent.audioMixer != this) throw new ArgumentException($"Group '{parent.name}' belongs to another mixer.", nameof(parent));
        return new AudioMixerGroup(this, name, parent, volume);
    }

    /// <summary>Makes <paramref name="group"/>'s level readable and settable as the parameter <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (string.IsNullOrEmpty(parameter)) throw new ArgumentException("A parameter needs a name.", nameof(parameter));
        if (group.audioMixer != this) throw new ArgumentException($"Group '{group.name}' belongs to another mixer.", nameof(group));
        if (!_exposedVolumes.TryAdd(parameter, group)) throw new ArgumentException($"'{parameter}' is already exposed in {name}.", nameof(parameter));
    }

    /// <summary>Sets an exposed level in decibels, kept within [<see cref="Decibels.Min"/>, <see cref="Decibels.Max"/>]; false when no such parameter is exposed or the value is not a number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (float.IsNaN(value) || !_exposedVolumes.TryGetValue(name, out var group)) return false;
        group.volume = value;
        return true;
    }

    /// <summary>Reads an exposed level in decibels; false when no such parameter is exposed.</summary>
    public bool GetFloat(string name, out float value)
    {
        var found = _exposedVolumes.TryGetValue(name, out var group);
        value = found ? group!.volume : 0f;
        return found;
    }
}

/// <summary>A named state of a mixer, listed in audio configurations.</summary>
public sealed class AudioMixerSnapshot : EngineObject
{
    public AudioMixerSnapshot(AudioMixer audioMixer, string name)
    {
        this.audioMixer = audioMixer;
        this.name = name;
    }

    public AudioMixer audioMixer { get; }
}
