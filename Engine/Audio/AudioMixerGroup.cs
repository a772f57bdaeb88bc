namespace Engine;

/// <summary>A stage of a mixer that sources output to; its level applies to every group below it.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    private float _volume;

    internal AudioMixerGroup(AudioMixer audioMixer, string name, AudioMixerGroup? parent, float volume)
    {
        this.audioMixer = audioMixer;
        this.name = name;
        this.parent = parent;
        this.volume = volume;
    }

    public AudioMixer audioMixer { get; }

    /// <summary>The group this one feeds; none for the master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>This group's own level in decibels, within [<see cref="Decibels.Min"/>, <see cref="Decibels.Max"/>].</summary>
    public float volume
    {
        get => _volume;
        internal set => _volume = Math.Clamp(value, Decibels.Min, Decibels.Max);
    }

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.parent) gain *= Decibels.ToLinear(group._volume);
            return gain;
        }
    }
}
