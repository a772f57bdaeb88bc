using Engine;
using KorvessaGames.Orlisk;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>The start: the pool of sources from the configuration, or a failure with InvalidConfig.</summary>
public sealed class InitializationTests : AudioWorld
{
    private readonly TestAudio _audio = new();

    public InitializationTests() => UseConfig(_audio.Config);

    [Fact]
    public void The_start_fills_a_pool_of_inactive_sources_under_the_kept_audio_container()
    {
        Module.Initialize();

        var pool = Ismeret.AudioSourcePools!;
        Assert.Equal(InitializationResult.Initialized, Module.State.Value);
        Assert.Equal((2, 2), (pool.CountAll, pool.CountInactive));
        var container = GameObject.Find("[AudioContainer]")!.transform;
        var poolObject = container.GetChild(0);
        Assert.Equal("Audio Source Pool", poolObject.name);
        Assert.Equal(2, poolObject.childCount);
        Assert.False(poolObject.GetChild(0).gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, 10, "Initial Size must be greater than 0")]
    [InlineData(10, 0, "Max Size must be greater than 0")]
    [InlineData(11, 10, "Initial Size must be less than or equal to Max Size")]
    public void Pool_sizes_the_pool_rejects_fail_the_start_with_InvalidConfig(int initialSize, int maxSize, string error)
    {
        _audio.Config.AudioPoolInitSize = initialSize;
        _audio.Config.AudioPoolMaxSize = maxSize;

        Module.Initialize();

        Assert.Equal((InitializationResult.FailedToInitialize, FailureReason.InvalidConfig), (Module.State.Value, Module.FailureReason));
        Assert.StartsWith("Ismeret: " + error, TakeModuleErrors()[0]);
        Assert.Null(Ismeret.AudioSourcePools);
        Assert.Null(Ismeret.PlaySingleAudio("Click", null));
    }

    [Fact]
    public void An_initial_size_equal_to_the_maximum_is_accepted()
    {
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
        _audio.Config.DefaultAudioSourcePrefab = GameObject.CreateTemplate("Speaker");
        Module.Initialize();
        TakeModuleLines();

        Assert.False(Ismeret.TryGetAudioSource("Click", out _));

        Assert.Equal(new[] { Line("The object got from AudioSourcePools has no AudioSource component") }, TakeModuleErrors());
        Assert.Equal((2, 2), (Ismeret.AudioSourcePools!.CountAll, Ismeret.AudioSourcePools.CountInactive));
    }
}
