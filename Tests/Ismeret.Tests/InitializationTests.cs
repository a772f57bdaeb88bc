/*
 * Starts the module over a configuration built in code and checks the state, failure reason, pool
 * counts and logged errors that follow. The constructor registers the configuration object, and
 * each test may alter that same object before calling Initialize, which is when the values take
 * effect. Two kinds of bad value are kept apart: a single number outside its range is replaced by
 * a default and the start succeeds, while values that only clash with each other, or a missing
 * template, make it fail with InvalidConfig.
 */
using Engine;
using KorvessaGames.Orlisk;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>The start: the pool of sources from the configuration, or a failure with InvalidConfig.</summary>
public sealed class InitializationTests : AudioWorld
{
    /// <summary>
    /// The registered factory returns this very Config, so a change made in a test before
    /// Initialize is what the module reads.
    /// </summary>
    private readonly TestAudio _audio = new();

    public InitializationTests() => UseConfig(_audio.Config);

    [Fact]
    public void The_start_fills_a_pool_of_inactive_sources_under_the_kept_audio_container()
    {
        Module.Initialize();

        var pool = Ismeret.AudioSourcePools!;
        Assert.Equal(InitializationResult.Initialized, Module.State.Value);
        // The test configuration asks for an initial size of 2, so the start creates two objects
        // and leaves both inactive until a sound needs one.
        Assert.Equal((2, 2), (pool.CountAll, pool.CountInactive));
        var container = GameObject.Find("[AudioContainer]")!.transform;
        var poolObject = container.GetChild(0);
        Assert.Equal("Audio Source Pool", poolObject.name);
        Assert.Equal(2, poolObject.childCount);
        Assert.False(poolObject.GetChild(0).gameObject.activeSelf);
    }

    /// <summary>
    /// Neither number is out of range alone, so no default steps in; the pair fails because 11 is
    /// more than 10. Without a pool, later play requests return null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(11, 10, "Initial Size must be less than or equal to Max Size")]
    [InlineData(1000, 1, "Initial Size must be less than or equal to Max Size")]
    public void Pool_sizes_each_in_range_that_the_pool_rejects_together_fail_the_start_with_InvalidConfig(int initialSize, int maxSize, string error)
    {
        _audio.Config.AudioPoolInitSize = initialSize;
        _audio.Config.AudioPoolMaxSize = maxSize;

        Module.Initialize();

        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.InvalidConfig), (Module.State.Value, Module.FailureReason));
        Assert.StartsWith("Ismeret: " + error, TakeModuleErrors()[0]);
        Assert.Null(Ismeret.AudioSourcePools);
        Assert.Null(Ismeret.PlaySingleAudio("Click", null));
    }

    /// <summary>
    /// Each row holds the key expected in the log, the change that spoils the value, a way to read
    /// the value in use, and the default expected. The pool rows read CountAll, so they show the
    /// size the pool was really built with: 3,000,000 and 0 both give 10. For a maximum of -1 the
    /// initial size 2 stands, and the start can only succeed because the maximum was replaced.
    /// </summary>
    public static TheoryData<string, Action<IsmeretConfig>, Func<IsmeretConfig, float>, float> OutOfRange => new()
    {
        { "AudioPoolInitSize", static c => (c.AudioPoolInitSize, c.AudioPoolMaxSize) = (3_000_000, 100), static _ => Ismeret.AudioSourcePools!.CountAll, 10 },
        { "AudioPoolInitSize", static c => (c.AudioPoolInitSize, c.AudioPoolMaxSize) = (0, 100), static _ => Ismeret.AudioSourcePools!.CountAll, 10 },
        { "AudioPoolMaxSize", static c => (c.AudioPoolInitSize, c.AudioPoolMaxSize) = (2, -1), static _ => Ismeret.AudioSourcePools!.CountAll, 2 },
        { "AudioSourcePresets.Click.volume", static c => c.AudioSourcePresets["Click"].volume = float.NaN, static c => c.AudioSourcePresets["Click"].volume, 1f },
        { "AudioSourcePresets.Click.pitch", static c => c.AudioSourcePresets["Click"].pitch = 99f, static c => c.AudioSourcePresets["Click"].pitch, 1f },
        { "AudioSourcePresets.Theme.priority", static c => c.AudioSourcePresets["Theme"].priority = -1, static c => c.AudioSourcePresets["Theme"].priority, 128 },
        { "AudioSourcePresets.Theme.maxDistance", static c => c.AudioSourcePresets["Theme"].maxDistance = float.PositiveInfinity, static c => c.AudioSourcePresets["Theme"].maxDistance, 500f },
        { "AudioMixerGroupVolumePresets.MusicVolume.MaxVolume", static c => c.AudioMixerGroupVolumePresets[0].MaxVolume = float.NaN, static c => c.AudioMixerGroupVolumePresets[0].MaxVolume, 0f },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_outside_its_range_is_logged_with_its_file_and_key_and_the_default_is_used(string key, Action<IsmeretConfig> spoil, Func<IsmeretConfig, float> read, float used)
    {
        spoil(_audio.Config);

        Module.Initialize();

        Assert.True(Module.Ready);
        Assert.Equal(used, read(_audio.Config));
        // The prefix includes the key and " = ", so the one line found belongs to the spoiled
        // value and not to a neighbour.
        Assert.Single(Errors, line => line.StartsWith("Config/IsmeretConfig: " + key + " = ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_initial_size_equal_to_the_maximum_is_accepted()
    {
        // Sets the boundary case of 3 and 3: the initial size may reach the maximum but not pass
        // it.
        _audio.Config.AudioPoolInitSize = _audio.Config.AudioPoolMaxSize = 3;

        Module.Initialize();

        Assert.True(Module.Ready);
    }

    [Fact]
    public void Without_a_source_template_the_start_fails_with_InvalidConfig()
    {
        _audio.Config.DefaultAudioSourcePrefab = null;

        Module.Initialize();

        Assert.Equal(FailureReason.InvalidConfig, Module.FailureReason);
        Assert.Equal(Line("DefaultAudioSourcePrefab is invalid!"), TakeModuleErrors()[0]);
    }

    /// <summary>
    /// Presets come from the configuration and need no start, but a source comes from the pool,
    /// which does not exist until Initialize. The request therefore ends in a null source and one
    /// error.
    /// </summary>
    [Fact]
    public void Before_the_start_presets_answer_but_nothing_plays()
    {
        Assert.True(Ismeret.TryGetAudioSourcePreset("Click", out var preset));
        Assert.Same(_audio.Sfx, preset.AudioMixerGroup);

        Assert.Null(Ismeret.PlaySingleAudio("Click", null));
        Assert.Equal(new[] { Line("The object got from AudioSourcePools has no AudioSource component") }, TakeModuleErrors());
    }

    [Fact]
    public void A_template_without_an_audio_source_serves_no_sound_and_keeps_its_objects_pooled()
    {
        // Replaces the template with an object that has no AudioSource. The start does not check
        // for this, so the failure shows only when a sound is requested.
        _audio.Config.DefaultAudioSourcePrefab = GameObject.CreateTemplate("Speaker");
        Module.Initialize();
        TakeModuleLines();

        Assert.False(Ismeret.TryGetAudioSource("Click", out _));

        Assert.Equal(new[] { Line("The object got from AudioSourcePools has no AudioSource component") }, TakeModuleErrors());
        // Both objects are inactive again, so the one fetched for the failed request went back and
        // the pool does not shrink with each failure.
        Assert.Equal((2, 2), (Ismeret.AudioSourcePools!.CountAll, Ismeret.AudioSourcePools.CountInactive));
    }
}
