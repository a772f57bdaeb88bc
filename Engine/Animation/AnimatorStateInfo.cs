namespace Engine;

/// <summary>Where a layer is: the state playing and how far into it. The default value names no state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        shortNameHash = state.nameHash;
        this.normalizedTime = normalizedTime;
        length = state.length;
        loop = state.loop;
    }

    public int shortNameHash { get; }
    /// <summary>Plays completed, with the fraction of the current one: 1 is the end of the first play; it goes on growing after.</summary>
    public float normalizedTime { get; }
    /// <summary>Seconds of one play at speed 1.</summary>
    public float length { get; }
    public bool loop { get; }

    public bool IsName(string name) => shortNameHash != 0 && Animator.StringToHash(name) == shortNameHash;
}

public enum AnimatorUpdateMode
{
    /// <summary>Follows the game's time scale.</summary>
    Normal,
    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    UnscaledTime,
}
