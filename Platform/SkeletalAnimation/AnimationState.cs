using Engine;

namespace Platform.SkeletalAnimation;

/// <summary>One animation playing on a track: how far it is and whether it loops.</summary>
public sealed class TrackEntry(int trackIndex, SkeletonAnimation animation, bool loop)
{
    public int TrackIndex { get; } = trackIndex;
    public SkeletonAnimation Animation { get; } = animation;
    public bool Loop { get; } = loop;

    /// <summary>Seconds since the animation was set.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The time inside the animation: wrapped while looping, held at the end otherwise.</summary>
    public float AnimationTime => Animation.Duration <= 0f ? 0f
        : Loop ? TrackTime % Animation.Duration : MathF.Min(TrackTime, Animation.Duration);

    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;
}

public delegate void TrackEntryEventDelegate(TrackEntry trackEntry, SkeletonEvent e);

public delegate void TrackEntryDelegate(TrackEntry trackEntry);

/// <summary>The tracks of a skeleton. Advancing them fires each event the play head passes, and the end of a one-shot animation.</summary>
public sealed class AnimationState(SkeletonData data)
{
    private readonly Dictionary<int, TrackEntry> _tracks = new();

    public event TrackEntryEventDelegate? Event;
    public event TrackEntryDelegate? Complete;

    /// <summary>Plays the animation of that name on the track from its start; none (with a logged error) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        if (data.FindAnimation(animationName) is not { } animation)
        {
            Debug.LogError($"AnimationState: the skeleton has no animation \"{animationName}\".");
            return null;
        }
        var entry = new TrackEntry(trackIndex, animation, loop);
        _tracks[trackIndex] = entry;
        FireEvents(entry, -1f, 0f);
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => _tracks.GetValueOrDefault(trackIndex);

    public void ClearTracks() => _tracks.Clear();

    public void Update(float deltaTime)
    {
        if (deltaTime <= 0f || _tracks.Count == 0) return;
        foreach (var entry in _tracks.Values)
        {
            if (entry.IsComplete) continue;
            var from = entry.TrackTime;
            entry.TrackTime += deltaTime;
            var duration = entry.Animation.Duration;
            if (!entry.Loop || duration <= 0f)
            {
                FireEvents(entry, from, MathF.Min(entry.TrackTime, duration));
                if (entry.IsComplete) Complete?.Invoke(entry);
                continue;
            }
            // Each pass over the loop's end fires the events of the rest of that pass and then those of the next.
            var passStart = MathF.Floor(from / duration) * duration;
            while (entry.TrackTime > passStart + duration)
            {
                FireEvents(entry, from - passStart, duration);
                Complete?.Invoke(entry);
                passStart += duration;
                from = passStart;
                FireEvents(entry, -1f, 0f);
            }
            FireEvents(entry, from - passStart, entry.TrackTime - passStart);
        }
    }

    /// <summary>The events after <paramref name="from"/> up to and including <paramref name="to"/>.</summary>
    private void FireEvents(TrackEntry entry, float from, float to)
    {
        // Indexed, so a frame's advance allocates no enumerator.
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Count; i++)
            if (events[i].Time > from && events[i].Time <= to) Event?.Invoke(entry, events[i]);
    }
}
