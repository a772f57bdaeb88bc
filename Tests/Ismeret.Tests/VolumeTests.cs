/*
 * Sets a group's volume through its preset and compares three places that must agree: the preset's
 * CurrentVolume, the mixer's exposed parameter and the store as the next run would open it. Start
 * registers a configuration and initializes the module. Tests about restoring call Restart and
 * then Start with a new TestAudio, so whatever survives can only have come from the store. Levels
 * are held between -80 and 20 dB, and exactly 0 is replaced by -0.05.
 */
using Engine;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>Mixer-group volumes in decibels: the clamp, the linear form, the store and the restore at start.</summary>
public sealed class VolumeTests : AudioWorld
{
    private TestAudio _audio = new();

    /// <summary>
    /// Looked up on each use, so after a restart it gives the preset of the new configuration and
    /// not one kept from the previous run.
    /// </summary>
    private AudioMixerGroupVolumePreset MusicVolume => Ismeret.FindAudioMixerGroupVolumePreset("Music")!;

    private void Start(TestAudio audio)
    {
        _audio = audio;
        UseConfig(audio.Config);
        Module.Initialize();
        Assert.True(Module.Ready);
    }

    /// <summary>
    /// Two rows are cut to a limit, -100 to -80 and 35 to 20, and the limits themselves pass
    /// unchanged. Only 0 is moved although it lies inside the range.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.05f)]
    [InlineData(-12.5f, -12.5f)]
    [InlineData(-80f, -80f)]
    [InlineData(-100f, -80f)]
    [InlineData(20f, 20f)]
    [InlineData(35f, 20f)]
    public void A_level_in_decibels_is_kept_within_minus_80_and_20_and_never_at_0(float set, float kept)
    {
        Start(new TestAudio());

        MusicVolume.SetVolume(set, autoSave: true);

        Assert.Equal(kept, MusicVolume.CurrentVolume);
        Assert.Equal(kept, _audio.Level("MusicVolume"));
        Assert.Equal(kept, ReopenStore().Get("MusicVolume", float.NaN));
    }

    /// <summary>
    /// Decibels are 20 times the base-10 logarithm of the gain: 0.5 gives -6.0206, 0.0001 gives -80
    /// and 10 gives 20. Zero and negative gains have no logarithm, so they are raised to 0.0001
    /// first. A gain of 1 would be 0 dB and becomes -0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, -0.05f)]
    [InlineData(10f, 20f)]
    [InlineData(100f, 20f)]
    public void A_linear_gain_is_kept_within_0_0001_and_10_before_it_becomes_decibels(float linear, float decibels)
    {
        Start(new TestAudio());

        MusicVolume.SetVolumeLinear(linear, autoSave: true);

        Assert.Equal(decibels, MusicVolume.CurrentVolume, 3);
        Assert.Equal(decibels, ReopenStore().Get("MusicVolume", float.NaN), 3);
        Assert.Equal(Decibels.ToLinear(MusicVolume.CurrentVolume), MusicVolume.CurrentVolumeLinear);
    }

    [Fact]
    public void Without_auto_save_the_level_is_applied_and_nothing_is_stored()
    {
        Start(new TestAudio());

        // Without saving, the clamp still applies: 35 reaches the mixer as 20.
        MusicVolume.SetVolume(35f, autoSave: false);

        Assert.Equal(20f, _audio.Level("MusicVolume"));
        Assert.False(ReopenStore().Has("MusicVolume"));
    }

    [Fact]
    public void A_level_that_is_not_a_number_is_refused_with_an_error()
    {
        Start(new TestAudio());
        // A known level of -10 is set and saved first, so the test can tell that NaN changed
        // neither the current nor the stored value. NaN passes ordinary range comparisons
        // unnoticed, so it needs its own refusal.
        MusicVolume.SetVolume(-10f, autoSave: true);
        TakeModuleLines();

        MusicVolume.SetVolume(float.NaN, autoSave: true);

        Assert.Equal((-10f, -10f), (MusicVolume.CurrentVolume, ReopenStore().Get("MusicVolume", 0f)));
        Assert.Single(TakeModuleErrors());
    }

    [Fact]
    public void The_start_takes_the_mixers_levels_as_initial_with_0_kept_as_minus_0_05()
    {
        Start(new TestAudio());

        var sfx = Ismeret.FindAudioMixerGroupVolumePreset("SFX")!;
        Assert.Equal((-0.05f, -6f), (MusicVolume.InitialVolume, sfx.InitialVolume));
        // Nothing was stored, so each group keeps the mixer's own level.
        Assert.Equal((-0.05f, -6f), (MusicVolume.CurrentVolume, sfx.CurrentVolume));
        Assert.Equal((-0.05f, -6f), (_audio.Level("MusicVolume"), _audio.Level("SFXVolume")));
        var store = ReopenStore();
        // The initial level is stored under its own key with "_Initial" added. The plain key stays
        // absent until a volume is saved, which is how the next start can tell that there is
        // nothing to restore.
        Assert.Equal((-0.05f, -6f), (store.Get("MusicVolume_Initial", 0f), store.Get("SFXVolume_Initial", 0f)));
        Assert.False(store.Has("MusicVolume"));
    }

    [Fact]
    public void Volumes_set_in_one_run_are_restored_in_the_next()
    {
        Start(new TestAudio());
        MusicVolume.SetVolumeLinear(0.5f, autoSave: true);
        // This change is not saved, so after the restart SFX is back at the mixer's -6 while Music
        // keeps its saved level.
        Ismeret.FindAudioMixerGroupVolumePreset("SFX")!.SetVolume(-30f, autoSave: false);

        Restart();
        Start(new TestAudio());

        Assert.Equal(-6.0206f, MusicVolume.CurrentVolume, 3);
        Assert.Equal(-6.0206f, _audio.Level("MusicVolume"), 3);
        Assert.Equal(-0.05f, MusicVolume.InitialVolume);
        Assert.Equal(-6f, _audio.Level("SFXVolume"));
    }

    [Fact]
    public void A_group_told_not_to_restore_reads_its_stored_volume_but_leaves_the_mixer_alone()
    {
        Start(new TestAudio());
        MusicVolume.SetVolume(-20f, autoSave: true);

        Restart();
        Start(new TestAudio(dontRestoreMusic: true));

        Assert.Equal(-20f, MusicVolume.CurrentVolume);
        // The mixer still reads exactly 0, not -20 or even -0.05, so the start wrote nothing to
        // this group.
        Assert.Equal(0f, _audio.Level("MusicVolume"));
    }

    /// <summary>
    /// A rejected preset does not stop the module: Start still asserts that it is ready. The set-up
    /// logs the same text CheckConfiguration returns, leaves the volume at 0 and stores no initial
    /// level.
    /// </summary>
    [Theory]
    [InlineData("Loudness", "\"Loudness\" is not found in Exposed Parameters in AudioMixer: Test")]
    [InlineData("", "Parameter cannot be empty.")]
    public void A_preset_the_configuration_check_rejects_is_an_error_at_set_up_and_restores_nothing(string parameter, string error)
    {
        var audio = new TestAudio();
        var preset = new AudioMixerGroupVolumePreset(audio.Music, parameter);
        audio.Config.AudioMixerGroupVolumePresets.Add(preset);
        Assert.Equal(error, preset.CheckConfiguration());

        Start(audio);

        Assert.Equal(new[] { Line(error) }, TakeModuleErrors());
        Assert.Equal(0f, preset.CurrentVolume);
        Assert.False(ReopenStore().Has(parameter + "_Initial"));
    }

    /// <summary>
    /// A null result means accepted. With no group there is no mixer to search, so even the unknown
    /// name "Loudness" passes.
    /// </summary>
    [Fact]
    public void The_configuration_check_accepts_an_exposed_parameter_and_a_preset_without_a_mixer_group()
    {
        var audio = new TestAudio();

        Assert.Null(new AudioMixerGroupVolumePreset(audio.Music, "MusicVolume").CheckConfiguration());
        Assert.Null(new AudioMixerGroupVolumePreset(null, "Loudness").CheckConfiguration());
    }

    [Fact]
    public void The_initial_volume_is_only_known_once_the_module_is_ready()
    {
        UseConfig(_audio.Config);
        var music = _audio.Config.AudioMixerGroupVolumePresets[0];

        // The module has not been started here, so -0.05 is the default value and comes with an
        // error, not a level read from the mixer.
        Assert.Equal(-0.05f, music.InitialVolume);

        Assert.Equal(new[] { Line("Ismeret is not ready, returning default value") }, TakeModuleErrors());
    }
}
