/*
 * Checks the playback state of AudioSource together with the calls it makes to the output device.
 * The constructor installs a recording device, NewSource builds a source that is not yet playing,
 * and the tests advance Loop and then compare isPlaying with the calls drained by Take. Playback
 * position follows the loop's fake time, not the device, so a clip can end without any sound being
 * played.
 */
namespace Engine.Tests.Audio;

[Collection("World")]
public sealed class AudioSourceTests : WorldTest
{
    private const int Rate = 1000;
    private readonly RecordingAudioDevice _device = new();
    /// <summary>
    /// 1000 samples at 1000 a second last exactly one second, which the times in the tests rely on.
    /// </summary>
    private readonly AudioClip _oneSecond = AudioClip.Create("Beep", new float[Rate], 1, Rate);

    /// <summary>
    /// xUnit creates a new instance for each test, so recorded calls do not carry over from one
    /// test to the next.
    /// </summary>
    public AudioSourceTests() => AudioOutput.Device = _device;

    private AudioSource NewSource(string name = "Speaker")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = _oneSecond;
        // Drops any calls made while the source was set up, so a test sees only those it causes
        // itself.
        _device.Calls.Clear();
        return source;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale_and_ends_without_cutting_the_device()
    {
        var source = NewSource();
        // With game time stopped, the clip can reach its end only if it follows unscaled time.
        Time.timeScale = 0f;

        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(new[] { "Play Speaker" }, _device.Take());

        Loop.RunFor(0.9f);
        Assert.True(source.isPlaying);
        Loop.RunFor(0.2f);
        Assert.False(source.isPlaying);
        Assert.Empty(_device.Take());
    }

    /// <summary>
    /// The clip lasts 1 / |pitch| seconds: 0.5 s at pitch 2 or -2, and 2 s at 0.5. The two times
    /// lie just before and just after that end.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.45f, 0.6f)]
    [InlineData(-2f, 0.45f, 0.6f)]
    [InlineData(0.5f, 1.9f, 2.2f)]
    public void The_pitch_sets_how_long_the_clip_takes(float pitch, float stillPlayingAt, float endedBy)
    {
        var source = NewSource();
        source.pitch = pitch;
        source.Play();

        Loop.RunFor(stillPlayingAt);
        Assert.True(source.isPlaying);
        Loop.RunFor(endedBy - stillPlayingAt);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_source_plays_on_past_its_clip_with_its_position_wrapped()
    {
        var source = NewSource();
        source.loop = true;
        source.Play();

        Loop.RunFor(2.5f);

        Assert.True(source.isPlaying);
        // After 2.5 s in a one-second clip the position wraps to 0.5; the margin allows for whole
        // frame steps.
        Assert.InRange(source.time, 0.45f, 0.55f);
    }

    [Fact]
    public void Stopping_deactivating_or_changing_the_clip_silences_the_source_on_the_device()
    {
        var source = NewSource();
        source.Play();
        source.Stop();
        Assert.False(source.isPlaying);

        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);

        source.gameObject.SetActive(true);
        source.Play();
        // Changing the clip stops the source, and the new clip does not start by itself.
        source.clip = AudioClip.Create("Other", new float[10], 1, Rate);
        Assert.False(source.isPlaying);

        Assert.Equal(new[] { "Play Speaker", "Stop Speaker", "Play Speaker", "Stop Speaker", "Play Speaker", "Stop Speaker" }, _device.Take());
    }

    [Fact]
    public void Playing_again_restarts_the_clip()
    {
        var source = NewSource();
        source.Play();
        Loop.RunFor(0.5f);

        source.Play();
        // 0.5 s and 0.7 s together exceed the clip's length, so the source still plays only
        // because the second Play went back to the start. The restart sends no Stop to the device.
        Loop.RunFor(0.7f);

        Assert.True(source.isPlaying);
        Assert.Equal(new[] { "Play Speaker", "Play Speaker" }, _device.Take());
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_on_every_enable()
    {
        var template = GameObject.CreateTemplate("Music");
        // playOnAwake keeps its default here, unlike in NewSource. The template itself stays
        // silent: the recorded calls name only the copy.
        template.AddComponent<AudioSource>().clip = _oneSecond;

        var copy = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        Assert.True(copy.isPlaying);
        copy.gameObject.SetActive(false);
        copy.gameObject.SetActive(true);

        Assert.True(copy.isPlaying);
        Assert.Equal(new[] { "Play Music(Clone)", "Stop Music(Clone)", "Play Music(Clone)" }, _device.Take());
    }

    [Fact]
    public void A_disabled_source_or_one_without_a_clip_does_not_play()
    {
        var source = NewSource();
        source.enabled = false;
        source.Play();
        // Enabled again before the clip is removed, so that the missing clip is the only reason
        // for the second refusal.
        source.enabled = true;
        source.clip = null;
        source.Play();

        Assert.False(source.isPlaying);
        Assert.DoesNotContain("Play Speaker", _device.Take());
        Assert.Contains(Logged, l => l.type == LogType.Warning && l.line.Contains("disabled audio source"));
    }

    [Fact]
    public void Without_a_device_sources_keep_their_state_silently()
    {
        // Replaces the recording device set by the constructor. The source must still count its
        // playing time and stop after one second.
        AudioOutput.Device = null;
        var source = NewSource();

        source.Play();
        Loop.RunFor(1.1f);

        Assert.False(source.isPlaying);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Numbers outside the range go to the nearest limit, while NaN leaves the old value, here the
    /// default of 1 for both volume and pitch.
    /// </summary>
    [Theory]
    [InlineData(nameof(AudioSource.volume), 2f, 1f)]
    [InlineData(nameof(AudioSource.volume), -1f, 0f)]
    [InlineData(nameof(AudioSource.pitch), -5f, -3f)]
    [InlineData(nameof(AudioSource.panStereo), 3f, 1f)]
    [InlineData(nameof(AudioSource.spread), 400f, 360f)]
    [InlineData(nameof(AudioSource.reverbZoneMix), 2f, 1.1f)]
    [InlineData(nameof(AudioSource.volume), float.NaN, 1f)]
    [InlineData(nameof(AudioSource.pitch), float.NaN, 1f)]
    public void Settings_stay_within_their_ranges_and_ignore_values_that_are_not_numbers(string setting, float value, float expected)
    {
        var source = NewSource();
        var property = typeof(AudioSource).GetProperty(setting)!;

        property.SetValue(source, value);

        Assert.Equal(expected, (float)property.GetValue(source)!, 5);
    }
}
