namespace Platform.Timeline;

/// <summary>
/// A timeline's content: tracks of clips over time and signals at given times. It is shared by every player
/// that plays it; what a track acts on is bound per player.
/// </summary>
public sealed class TimelineAsset
{
    private readonly List<TrackAsset> _tracks = new();
    private readonly List<SignalMarker> _signals = new();

    public IReadOnlyList<TrackAsset> Tracks => _tracks;
    public IReadOnlyList<SignalMarker> Signals => _signals;

    /// <summary>The end of the last clip or signal.</summary>
    public float Duration
    {
        get
        {
            var end = 0f;
            for (var i = 0; i < _tracks.Count; i++) end = MathF.Max(end, _tracks[i].End);
            for (var i = 0; i < _signals.Count; i++) end = MathF.Max(end, _signals[i].Time);
            return end;
        }
    }

    public T AddTrack<T>(T track) where T : TrackAsset
    {
        _tracks.Add(track);
        return track;
    }

    public SignalMarker AddSignal(float time, string name)
    {
        var signal = new SignalMarker(time, name);
        _signals.Add(signal);
        return signal;
    }

    public int IndexOf(TrackAsset track) => _tracks.IndexOf(track);
}

/// <summary>A named moment of a timeline; the player announces it when its time is reached.</summary>
public sealed record SignalMarker(float Time, string Name);

/// <summary>A row of clips acting on the object bound to the track.</summary>
public class TrackAsset
{
    private readonly List<TimelineClip> _clips = new();

    public string name { get; set; } = "";
    public IReadOnlyList<TimelineClip> Clips => _clips;

    public float End
    {
        get
        {
            var end = 0f;
            for (var i = 0; i < _clips.Count; i++) end = MathF.Max(end, _clips[i].End);
            return end;
        }
    }

    public TimelineClip CreateClip(PlayableAsset asset, float start, float duration)
    {
        var clip = new TimelineClip(asset, start, duration);
        _clips.Add(clip);
        return clip;
    }
}

/// <summary>One stretch of a track, played by the behaviour its asset creates.</summary>
public sealed class TimelineClip(PlayableAsset asset, float start, float duration)
{
    public PlayableAsset Asset { get; } = asset;
    public float Start { get; } = start;
    public float Duration { get; } = MathF.Max(0f, duration);
    public float End => Start + Duration;
}

/// <summary>What a clip holds: it makes the behaviour that runs while the clip plays.</summary>
public abstract class PlayableAsset
{
    public abstract PlayableBehaviour CreatePlayable();
}
