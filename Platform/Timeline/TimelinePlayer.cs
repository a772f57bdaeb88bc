using Engine;

namespace Platform.Timeline;

/// <summary>Which clock moves a timeline: scaled game time, or real time that goes on while the game is frozen.</summary>
public enum TimelineUpdateMode { GameTime, UnscaledGameTime }

/// <summary>
/// Plays a timeline asset: every frame it moves its time on, starts, steps and pauses the clips it enters and
/// leaves, announces the signals it passes, and stops by itself at the end. Each play makes fresh behaviours.
/// </summary>
public sealed class TimelinePlayer : MonoBehaviour
{
    private readonly List<ClipState> _playing = new();
    private List<EngineObject?> _bindings = new();
    private int _nextSignal;

    public TimelineAsset? playableAsset;
    public TimelineUpdateMode timeUpdateMode = TimelineUpdateMode.GameTime;

    public float time { get; private set; }
    public float duration => playableAsset?.Duration ?? 0f;
    public bool IsPlaying { get; private set; }

    /// <summary>Raised when the timeline has stopped, at its end or by <see cref="Stop"/>.</summary>
    public event Action<TimelinePlayer>? stopped;

    /// <summary>Raised for each signal the time passes.</summary>
    public event Action<SignalMarker>? SignalReceived;

    /// <summary>Binds what a track of the asset acts on; it reaches the track's behaviours as their player data.</summary>
    public void SetGenericBinding(TrackAsset track, EngineObject? bound)
    {
        var index = playableAsset?.IndexOf(track) ?? -1;
        if (index < 0) return;
        while (_bindings.Count <= index) _bindings.Add(null);
        _bindings[index] = bound;
    }

    public EngineObject? GetGenericBinding(TrackAsset track)
    {
        var index = playableAsset?.IndexOf(track) ?? -1;
        return index >= 0 && index < _bindings.Count ? _bindings[index] : null;
    }

    public void Play()
    {
        if (playableAsset is not { } asset) return;
        Stop();
        time = 0f;
        _nextSignal = 0;
        var tracks = asset.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var clips = tracks[t].Clips;
            for (var c = 0; c < clips.Count; c++) _playing.Add(new ClipState(clips[c], clips[c].Asset.CreatePlayable(), t));
        }
        IsPlaying = true;
        Evaluate(0f);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        for (var i = 0; i < _playing.Count; i++) _playing[i].Pause(time);
        _playing.Clear();
        stopped?.Invoke(this);
    }

    protected override void OnDisable() => Stop();


    protected override void Update()
    {
        if (!IsPlaying) return;
        var delta = timeUpdateMode == TimelineUpdateMode.UnscaledGameTime ? Time.unscaledDeltaTime : Time.deltaTime;
        time += delta;
        Evaluate(delta);
        if (IsPlaying && time >= duration) Stop();
    }

    private void Evaluate(float delta)
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            var state = _playing[i];
            var bound = state.Track < _bindings.Count ? _bindings[state.Track] : null;
            state.Evaluate(time, delta, bound);
        }
        var signals = playableAsset!.Signals;
        while (IsPlaying && _nextSignal < signals.Count && signals[_nextSignal].Time <= time)
            SignalReceived?.Invoke(signals[_nextSignal++]);
    }

    private sealed class ClipState(TimelineClip clip, PlayableBehaviour behaviour, int track)
    {
        private bool _started;
        private bool _finished;

        public int Track { get; } = track;

        public void Evaluate(float time, float delta, object? bound)
        {
            if (_finished || time < clip.Start) return;
            var local = MathF.Min(time - clip.Start, clip.Duration);
            var info = new FrameData(local, clip.Duration > 0f ? local / clip.Duration : 1f, delta);
            if (!_started)
            {
                _started = true;
                behaviour.OnBehaviourPlay(info);
            }
            // The last frame is played at the clip's very end, so what it moves arrives.
            behaviour.ProcessFrame(info, bound);
            if (time < clip.End) return;
            _finished = true;
            behaviour.OnBehaviourPause(info);
        }

        public void Pause(float time)
        {
            if (!_started || _finished) return;
            _finished = true;
            var local = MathF.Min(time - clip.Start, clip.Duration);
            behaviour.OnBehaviourPause(new FrameData(local, clip.Duration > 0f ? local / clip.Duration : 1f, 0f));
        }
    }
}
