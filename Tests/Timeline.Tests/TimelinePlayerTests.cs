/*
 * Checks TimelinePlayer by running a fake-clock loop and comparing what a recording clip and two
 * event handlers noted. The constructor builds the same timeline for each test: a clip from 0.5 s
 * to 1.5 s and a signal at 2 s. RecorderClip keeps each behaviour it creates, so tests can read
 * the calls a behaviour received, while _heard keeps the order of signal and stop.
 */
global using Xunit;
using Engine;
using Platform.Timeline;
using TestSupport;

namespace Timeline.Tests;

/// <summary>
/// The tests change engine statics such as Time.timeScale, so this collection must not run beside
/// others.
/// </summary>
[CollectionDefinition("Timeline", DisableParallelization = true)]
public sealed class TimelineCollection;

/// <summary>A timeline of one recording clip and one signal, played on a fake clock at 60 frames a second.</summary>
[Collection("Timeline")]
public sealed class TimelinePlayerTests : EngineWorldTest
{
    private sealed class Recorder : PlayableBehaviour
    {
        public readonly List<string> Calls = [];
        public float LastNormalized;
        public object? LastBound;

        public override void OnBehaviourPlay(FrameData info) => Calls.Add("play");
        public override void OnBehaviourPause(FrameData info) => Calls.Add("pause");

        public override void ProcessFrame(FrameData info, object? playerData)
        {
            LastNormalized = info.NormalizedTime;
            LastBound = playerData;
        }
    }

    private sealed class RecorderClip : PlayableAsset
    {
        public readonly List<Recorder> Made = [];

        public override PlayableBehaviour CreatePlayable()
        {
            var recorder = new Recorder();
            Made.Add(recorder);
            return recorder;
        }
    }

    /// <summary>
    /// Field initializers run before the base constructor resets the world, so the director's
    /// GameObject is made in the constructor body instead, when the loop exists.
    /// </summary>
    private readonly RecorderClip _clip = new();
    private readonly TrackAsset _track = new();
    private readonly TimelinePlayer _player;
    private readonly List<string> _heard = [];

    public TimelinePlayerTests()
    {
        var asset = new TimelineAsset();
        asset.AddTrack(_track).CreateClip(_clip, 0.5f, 1f);
        asset.AddSignal(2f, "arrived");
        _player = new GameObject("Director").AddComponent<TimelinePlayer>();
        _player.playableAsset = asset;
        _player.timeUpdateMode = TimelineUpdateMode.UnscaledGameTime;
        _player.SignalReceived += s => _heard.Add(s.Name);
        _player.stopped += _ => _heard.Add("stopped");
        Loop.RunFrames(1);
    }

    [Fact]
    public void A_frozen_game_still_plays_an_unscaled_timeline_through_its_clip_its_signal_and_its_end()
    {
        var bound = new GameObject("Bound");
        _player.SetGenericBinding(_track, bound);
        Time.timeScale = 0f;
        _player.Play();
        Assert.Equal(2f, _player.duration);

        Loop.RunFor(1f);
        var recorder = Assert.Single(_clip.Made);
        Assert.Equal(["play"], recorder.Calls);
        Assert.Same(bound, recorder.LastBound);

        // Time is now about 1.7 s: past the clip's end at 1.5 s, still short of the signal at 2 s.
        // The last frame processed must have reported exactly 1, not a value just under or over
        // it.
        Loop.RunFor(0.7f);
        Assert.Equal(["play", "pause"], recorder.Calls);
        Assert.Equal(1f, recorder.LastNormalized);
        Assert.Empty(_heard);

        Loop.RunFor(0.5f);
        Assert.Equal(["arrived", "stopped"], _heard);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void A_game_time_timeline_waits_while_the_game_is_frozen_and_a_stop_pauses_a_playing_clip()
    {
        _player.timeUpdateMode = TimelineUpdateMode.GameTime;
        Time.timeScale = 0f;
        _player.Play();
        Loop.RunFor(1f);
        Assert.Equal(0f, _player.time);

        Time.timeScale = 1f;
        // 0.75 s falls inside the clip, so Stop itself has to send the pause. The signal at 2 s is
        // never reached, which leaves "stopped" alone in the list.
        Loop.RunFor(0.75f);
        _player.Stop();
        Assert.Equal(["play", "pause"], _clip.Made[0].Calls);
        Assert.Equal(["stopped"], _heard);
    }

    [Fact]
    public void Each_play_makes_fresh_behaviours()
    {
        // Three seconds outlast the 2 s timeline, so the second Play starts afresh. No frame runs
        // after it, so the second behaviour must be made within Play itself.
        _player.Play();
        Loop.RunFor(3f);
        _player.Play();
        Assert.Equal(2, _clip.Made.Count);
    }
}
