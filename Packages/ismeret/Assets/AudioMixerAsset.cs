using Engine;
using KorvessaGames.Utilities;
using Newtonsoft.Json;

namespace KorvessaGames.IsmeretModule;

/// <summary>
/// A mixer kept as a resource file: its groups (each under the master group unless it names another
/// group listed before it), the group levels exposed as parameters, and its snapshots. The mixer is
/// built on first use; an entry that does not fit is left out with an error.
/// </summary>
public sealed class AudioMixerAsset
{
    public string Name = "AudioMixer";
    public List<Group> Groups = new();

    /// <summary>Parameter name to the name of the group whose level it exposes.</summary>
    public Dictionary<string, string> ExposedParameters = new(StringComparer.Ordinal);

    public List<string> Snapshots = new();

    private AudioMixer? _mixer;
    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerSnapshot> _snapshots = new(StringComparer.Ordinal);

    public sealed class Group
    {
        public string Name = "";

        /// <summary>The group this one feeds.</summary>
        public string Parent = "Master";

        /// <summary>The group's own level in decibels.</summary>
        public float Volume;
    }

    [JsonIgnore]
    public AudioMixer Mixer => _mixer ?? Build();

    public AudioMixerGroup? FindGroup(string name)
    {
        _ = Mixer;
        return _groups.GetValueOrDefault(name);
    }

    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        _ = Mixer;
        return _snapshots.GetValueOrDefault(name);
    }

    private AudioMixer Build()
    {
        var mixer = new AudioMixer(Name);
        _mixer = mixer;
        _groups[mixer.masterGroup.name] = mixer.masterGroup;
        foreach (var group in Groups)
        {
            if (string.IsNullOrEmpty(group.Name) || _groups.ContainsKey(group.Name))
                Refuse($"the group \"{group.Name}\" is unnamed or named twice");
            else if (!_groups.TryGetValue(group.Parent, out var parent))
                Refuse($"the group \"{group.Name}\" feeds \"{group.Parent}\", which is not listed before it");
            else if (float.IsNaN(group.Volume))
                Refuse($"the group \"{group.Name}\" has no level");
            else
                _groups[group.Name] = mixer.AddGroup(group.Name, parent, group.Volume);
        }
        foreach (var (parameter, groupName) in ExposedParameters)
        {
            if (_groups.TryGetValue(groupName, out var group)) mixer.ExposeVolume(parameter, group);
            else Refuse($"\"{parameter}\" exposes the group \"{groupName}\", which it does not have");
        }
        foreach (var snapshot in Snapshots)
        {
            if (!string.IsNullOrEmpty(snapshot) && !_snapshots.ContainsKey(snapshot)) _snapshots[snapshot] = new AudioMixerSnapshot(mixer, snapshot);
            else Refuse($"the snapshot \"{snapshot}\" is unnamed or named twice");
        }
        return mixer;
    }

    private void Refuse(string what) => LogManager.GetLogger(Ismeret.LoggerName).Error("AudioMixer " + Name + ": " + what + "; it is left out.");
}
