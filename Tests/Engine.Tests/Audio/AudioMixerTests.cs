/*
 * Checks how group levels in decibels scale the volume of a source, and which mixer parameters are
 * accepted. A group's level can be reached by name through SetFloat and GetFloat only after
 * ExposeVolume has tied the name to it. Groups added without a parent sit below the master group,
 * so its level affects them too.
 */
namespace Engine.Tests.Audio;

[Collection("World")]
public sealed class AudioMixerTests : WorldTest
{
    private readonly AudioMixer _mixer = new("Main");

    /// <summary>
    /// A level becomes a gain of 10^(dB/20), and gains multiply. Two levels of -6 give 0.501187 *
    /// 0.501187 = 0.251189, and a volume of 0.5 makes that 0.125594. Positive levels may lift the
    /// result above 1, and -80 still leaves 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0f, -6f, 1f, 0.501187f)]
    [InlineData(-6f, -6f, 0.5f, 0.125594f)]
    [InlineData(0f, 20f, 0.5f, 5f)]
    [InlineData(0f, -80f, 1f, 0.0001f)]
    [InlineData(-20f, 6f, 0.8f, 0.159621f)]
    public void A_source_is_heard_at_its_volume_times_the_gain_of_its_group_and_every_group_above(
        float masterDecibels, float musicDecibels, float volume, float expected)
    {
        _mixer.ExposeVolume("MasterVolume", _mixer.masterGroup);
        var music = _mixer.AddGroup("Music");
        _mixer.ExposeVolume("MusicVolume", music);
        _mixer.SetFloat("MasterVolume", masterDecibels);
        _mixer.SetFloat("MusicVolume", musicDecibels);
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.outputAudioMixerGroup = music;
        source.volume = volume;

        Assert.Equal(expected, source.effectiveVolume, 5);
    }

    [Fact]
    public void A_source_without_a_group_is_heard_at_its_own_volume()
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.volume = 0.3f;

        Assert.Equal(0.3f, source.effectiveVolume);
    }

    /// <summary>
    /// Levels outside -80 to 20 are clamped, infinity included, and SetFloat still returns true for
    /// them.
    /// </summary>
    [Theory]
    [InlineData(-12.5f, -12.5f)]
    [InlineData(35f, 20f)]
    [InlineData(-200f, -80f)]
    [InlineData(float.PositiveInfinity, 20f)]
    public void An_exposed_level_is_set_and_read_in_decibels_within_the_mixer_range(float set, float read)
    {
        var sfx = _mixer.AddGroup("SFX", volume: -3f);
        _mixer.ExposeVolume("SFXVolume", sfx);
        // Exposing a group leaves its level alone, so the first read gives the -3 it was created
        // with.
        Assert.True(_mixer.GetFloat("SFXVolume", out var initial));
        Assert.Equal(-3f, initial);

        Assert.True(_mixer.SetFloat("SFXVolume", set));

        Assert.True(_mixer.GetFloat("SFXVolume", out var value));
        Assert.Equal(read, value);
        Assert.Equal(read, sfx.volume);
    }

    [Fact]
    public void Unknown_parameters_and_values_that_are_not_numbers_are_refused()
    {
        var sfx = _mixer.AddGroup("SFX", volume: -3f);
        _mixer.ExposeVolume("SFXVolume", sfx);

        // Names are case-sensitive, so this one is unknown although it differs from the exposed
        // name only in case.
        Assert.False(_mixer.SetFloat("sfxvolume", 0f));
        Assert.False(_mixer.GetFloat("MusicVolume", out _));
        Assert.False(_mixer.SetFloat("SFXVolume", float.NaN));
        Assert.Equal(-3f, sfx.volume);
    }

    [Fact]
    public void A_parameter_is_exposed_once_and_only_on_a_group_of_the_same_mixer()
    {
        var other = new AudioMixer("Other").AddGroup("Music");
        var music = _mixer.AddGroup("Music");
        _mixer.ExposeVolume("MusicVolume", music);

        // The four refusals are a name already in use, a group of another mixer, a parent from
        // another mixer and an empty name.
        Assert.Throws<ArgumentException>(() => _mixer.ExposeVolume("MusicVolume", _mixer.masterGroup));
        Assert.Throws<ArgumentException>(() => _mixer.ExposeVolume("OtherVolume", other));
        Assert.Throws<ArgumentException>(() => _mixer.AddGroup("Child", other));
        Assert.Throws<ArgumentException>(() => _mixer.ExposeVolume("", music));
    }
}
