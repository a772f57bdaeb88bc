/*
 * Plays sounds by preset name and follows each source from the pool to its return. The constructor
 * starts the module and throws away the device calls and log lines of the start, so a test sees
 * only its own. Time moves only through Loop.RunFor, and the clip lasts 0.5 seconds, so tests step
 * to just before or after that point. Pool counts, recorded device calls and log lines together
 * show whether a source was taken, played and given back.
 */
using System.Numerics;
using Engine;
using KorvessaGames.ObjectPoolUtility;

namespace KorvessaGames.IsmeretModule.Tests;

/// <summary>Sounds by id on pooled sources: single ones go back after their clip, looped ones when stopped.</summary>
public sealed class PlaybackTests : AudioWorld
{
    private readonly TestAudio _audio = new();

    /// <summary>
    /// Debug lines must be let through before Initialize, since one test compares the pool's debug
    /// messages word for word.
    /// </summary>
    public PlaybackTests()
    {
        // The pool's lines are debug lines.
        LetDebugLinesThrough();
        UseConfig(_audio.Config);
        Module.Initialize();
        Assert.True(Module.Ready);
        Device.Take();
        TakeModuleLines();
    }

    private static SceneObjectPool Pool => Ismeret.AudioSourcePools!;

    [Fact]
    public void A_single_sound_plays_on_a_source_set_up_by_its_preset()
    {
        var source = Ismeret.PlaySingleAudio("Click", null)!;

        Assert.Equal("Click Audio Source", source.name);
        Assert.True(source.isPlaying);
        Assert.False(source.loop);
        Assert.Same(_audio.Clip, source.clip);
        Assert.Same(_audio.Sfx, source.outputAudioMixerGroup);
        Assert.Equal((0.5f, 1.5f, -0.25f, 64), (source.volume, source.pitch, source.panStereo, source.priority));
        // The preset's 0.5 is multiplied by the gain of its SFX group: -6 dB is about 0.501, so
        // the result is about 0.251.
        Assert.Equal(0.5f * Decibels.ToLinear(-6f), source.effectiveVolume, 5);
        Assert.Null(source.transform.parent);
        Assert.Equal(new[] { "Play Click Audio Source" }, Device.Take());
        Assert.Equal(1, Pool.CountActive);
    }

    [Fact]
    public void A_single_sound_goes_back_to_the_pool_after_its_clip_length_of_real_time()
    {
        // With game time stopped, the source can only come back if the wait counts real time.
        Time.timeScale = 0f;
        var source = Ismeret.PlaySingleAudio("Click", null)!;

        // Stops at 0.45 seconds, still inside the clip, then goes on to 0.55, just past its end.
        Loop.RunFor(TestAudio.ClipSeconds - 0.05f);
        Assert.True(source.gameObject.activeSelf);
        Loop.RunFor(0.1f);

        Assert.False(source.gameObject.activeSelf);
        Assert.Null(source.clip);
        Assert.Equal((2, 0), (Pool.CountInactive, Pool.CountActive));
        // One request logs two fetch lines: the first still carries the name of an empty source,
        // the second the name given for the sound. The name is kept until the release line.
        Assert.Equal(new[]
        {
            (LogType.Log, Line("Empty Audio Source is got from AudioSourcePools")),
            (LogType.Log, Line("Click Audio Source is got from AudioSourcePools")),
            (LogType.Log, Line("Click Audio Source is playing")),
            (LogType.Log, Line("Click Audio Source is stopped playing")),
            (LogType.Log, Line("Click Audio Source is released to AudioSourcePools")),
        }, TakeModuleLines());
    }

    /// <summary>
    /// The return planned for the first sound falls at 0.5 seconds. The source is released at once
    /// and reused at 0.25, so running one more second passes that moment while the theme plays; the
    /// old plan must not end it.
    /// </summary>
    [Fact]
    public void A_single_sound_released_early_does_not_send_back_the_next_sound_its_source_plays()
    {
        var first = Ismeret.PlaySingleAudio("Click", null)!;
        Ismeret.ReleaseAudioSource(first);
        Loop.RunFor(TestAudio.ClipSeconds / 2);
        var theme = Ismeret.PlayLoopedAudio("Theme", null, out _)!;
        // Makes sure the theme really got the same object; with another one the rest of the test
        // would prove nothing.
        Assert.Same(first, theme);

        Loop.RunFor(TestAudio.ClipSeconds * 2);

        Assert.True(theme.isPlaying);
        Assert.Equal(1, Pool.CountActive);
    }

    /// <summary>
    /// At pitch 0.5 the half-second clip would need a full second to play out. The return goes by
    /// the clip's own length and ignores pitch, so the sound is stopped halfway.
    /// </summary>
    [Fact]
    public void A_slowed_sound_is_cut_when_its_clips_nominal_length_has_passed()
    {
        var source = Ismeret.PlaySingleAudio("Slow", null)!;
        Device.Take();

        Loop.RunFor(TestAudio.ClipSeconds + 0.05f);

        Assert.False(source.isPlaying);
        Assert.Null(source.clip);
        // Distinct allows the stop to reach the device more than once on the way back to the pool.
        Assert.Equal(new[] { "Stop Slow Audio Source" }, Device.Take().Distinct());
        Assert.Equal(0, Pool.CountActive);
    }

    [Fact]
    public void A_looped_sound_plays_until_its_stop_action_runs_and_the_action_works_once()
    {
        var theme = Ismeret.PlayLoopedAudio("Theme", null, out var stopTheme)!;
        // Runs for 2.5 seconds, five clip lengths, to show that a looped sound has no timed
        // return.
        Loop.RunFor(TestAudio.ClipSeconds * 5);

        Assert.Equal("Theme Audio Source (Looped)", theme.name);
        Assert.True(theme.isPlaying);
        Assert.True(theme.loop);
        Assert.Equal(1, Pool.CountActive);

        stopTheme!();
        Assert.False(theme.gameObject.activeSelf);
        // The loop flag must be cleared on return, or the next single sound on this object would
        // inherit it.
        Assert.False(theme.loop);
        Assert.Equal(0, Pool.CountActive);

        // The same object now serves another sound; a second run of the old action must leave it alone.
        var click = Ismeret.PlaySingleAudio("Click", null)!;
        Assert.Same(theme, click);
        stopTheme();
        Assert.True(click.isPlaying);
        Assert.Equal(1, Pool.CountActive);
    }

    /// <summary>
    /// The position and rotation given are in world space even though a parent is set. The parent
    /// stands at (1, 2, 3), so a sound placed at the world's zero has the local position (-1, -2,
    /// -3).
    /// </summary>
    [Fact]
    public void The_placed_forms_put_the_source_under_its_parent_at_the_world_placement()
    {
        var parent = new GameObject("Speaker");
        parent.transform.position = new Vector3(1, 2, 3);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var single = Ismeret.PlaySingleAudio("Click", new Vector3(4, 5, 6), turn, parent.transform)!;
        var looped = Ismeret.PlayLoopedAudio("Theme", Vector3.Zero, Quaternion.Identity, parent.transform, out _)!;

        Assert.Same(parent.transform, single.transform.parent);
        Assert.Equal(new Vector3(4, 5, 6), single.transform.position);
        Assert.True(Quaternion.Dot(turn, single.transform.rotation) > 0.99999f);
        Assert.Equal(new Vector3(-1, -2, -3), looped.transform.localPosition);
    }

    /// <summary>
    /// Destroying the parent also destroys the pooled source under it. The timed return then finds
    /// no source and does nothing, so the object stays counted as active: one inactive, one active.
    /// </summary>
    [Fact]
    public void A_sound_whose_parent_is_destroyed_first_goes_with_it_and_is_not_released()
    {
        var parent = new GameObject("Enemy");
        var source = Ismeret.PlaySingleAudio("Click", parent.transform)!;

        EngineObject.Destroy(parent);
        Loop.RunFor(TestAudio.ClipSeconds + 0.1f);

        Assert.False(source);
        Assert.Equal((1, 1), (Pool.CountInactive, Pool.CountActive));
        Assert.DoesNotContain(TakeModuleLines(), l => l.line.Contains("released"));
    }

    /// <summary>
    /// Covers a missing name, an unknown name and a preset without clips. Each id is tried as a
    /// single and as a looped sound, hence two equal errors, and both objects remaining inactive
    /// shows that none was taken.
    /// </summary>
    [Theory]
    [InlineData(null, "Source name is invalid")]
    [InlineData("", "Source name is invalid")]
    [InlineData("Whistle", "No AudioSourcePreset found with name: Whistle")]
    [InlineData("Silent", "No AudioClip in AudioSourcePreset: Silent")]
    public void A_request_that_names_no_playable_sound_fails_before_the_pool_is_touched(string? id, string error)
    {
        TakeModuleLines();

        Assert.Null(Ismeret.PlaySingleAudio(id, null));
        Assert.Null(Ismeret.PlayLoopedAudio(id, null, out var stop));

        Assert.Null(stop);
        Assert.Equal(new[] { Line(error), Line(error) }, TakeModuleErrors());
        Assert.Equal((2, 2), (Pool.CountAll, Pool.CountInactive));
        Assert.Empty(Device.Take());
    }

    /// <summary>
    /// Null is reported as an error, but a second release of the same source is silent. Running
    /// past the clip's end also lets the timed return come due on the released source, and the
    /// counts still hold.
    /// </summary>
    [Fact]
    public void Releasing_nothing_or_a_source_twice_changes_nothing()
    {
        var source = Ismeret.PlaySingleAudio("Click", null)!;
        Ismeret.ReleaseAudioSource(source);
        TakeModuleLines();

        Ismeret.ReleaseAudioSource(null);
        Ismeret.ReleaseAudioSource(source);
        Loop.RunFor(TestAudio.ClipSeconds + 0.1f);

        Assert.Equal(Line("Audio source is null"), TakeModuleErrors().Single());
        Assert.Equal((2, 2), (Pool.CountAll, Pool.CountInactive));
    }
}
